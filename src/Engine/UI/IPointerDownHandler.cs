namespace ScrapSaucer.Engine.UI;

/// <summary>Takes presses on its object, or on a descendant that has no nearer receiver of presses.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
