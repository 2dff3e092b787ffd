using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// Raises <see cref="OnClick"/> when a press that began on it is released over it. It takes presses even when not
/// interactable, so presses on a button never fall through to what lies behind it.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Played through the world's audio on every click; null for a silent button.</summary>
    public string? ClickSound { get; set; } = "click";

    /// <summary>Between a press on the button and its release: hosts draw it pressed.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Its own flag, and no live canvas group above it that is not interactable.</summary>
    public bool IsInteractable => Interactable && GroupsAllowInteraction();

    public void OnPointerDown(PointerEventData eventData) => IsPressed = true;

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>A click from the keys or a gamepad: the same sound and listeners as a pointer's, when interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            if (ClickSound is not null)
            {
                Platform.EffectsServices.Of(World).Audio.Play(ClickSound);
            }

            OnClick.Invoke();
        }
    }

    protected override void OnDisable() => IsPressed = false;

    private bool GroupsAllowInteraction()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }

                    if (group.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }
}
