namespace ScrapSaucer.Engine.UI;

/// <summary>Told once per press, just before its first drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
