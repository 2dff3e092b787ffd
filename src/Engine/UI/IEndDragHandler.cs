namespace ScrapSaucer.Engine.UI;

/// <summary>Told when a dragged press ends, after its release and click.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
