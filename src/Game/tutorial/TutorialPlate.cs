using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tutorials;

/// <summary>The plate that shows the current tutorial step; a press hides it at once, the step goes on.</summary>
public sealed class TutorialPlate : ShowPlate, IPointerDownHandler
{
    internal Text _text = null!;

    public string Text => _text.Value;

    public void SetText(string text) => _text.Value = text;

    public void OnPointerDown(PointerEventData eventData) => Hide();
}
