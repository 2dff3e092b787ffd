namespace ScrapSaucer.Engine.UI;

/// <summary>Told of every move of a press that started on its object or a descendant.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
