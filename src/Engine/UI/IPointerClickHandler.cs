namespace ScrapSaucer.Engine.UI;

/// <summary>Told when a press is released over the same receiver it started on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
