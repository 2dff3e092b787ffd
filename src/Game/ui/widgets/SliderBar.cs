using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// A horizontal bar whose value (0..1) follows the pointer from the press through the drag; the fill grows from the
/// left and the knob sits at the value. It reports each change and the release.
/// </summary>
public sealed class SliderBar : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    internal RectTransform _track = null!;
    internal RectTransform _fill = null!;
    internal RectTransform _knob = null!;

    public event Action<float>? onValueChanged;

    public event Action? onReleased;

    public float Value { get; private set; }

    /// <summary>Moves the fill and knob without telling anyone: for showing a value that changed elsewhere.</summary>
    public void Show(float value)
    {
        Value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        var width = _track.SizeDelta.X;
        _fill.SizeDelta = new Vector2(width * Value, _fill.SizeDelta.Y);
        _knob.AnchoredPosition = new Vector2(width * Value, _knob.AnchoredPosition.Y);
    }

    /// <summary>A step from the keys or a gamepad: moves the value, reports it, and counts as a release.</summary>
    public void Nudge(float delta)
    {
        var before = Value;
        Show(Value + delta);
        if (Value != before)
        {
            onValueChanged?.Invoke(Value);
        }

        onReleased?.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData) => Follow(eventData.Position);

    public void OnDrag(PointerEventData eventData) => Follow(eventData.Position);

    public void OnPointerUp(PointerEventData eventData) => onReleased?.Invoke();

    private void Follow(Vector2 screenPoint)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(_track, screenPoint, out var local))
        {
            return;
        }

        var width = _track.SizeDelta.X;
        // Local points are measured from the track's pivot, its centre.
        var value = width > 0f ? local.X / width + _track.Pivot.X : 0f;
        value = Math.Clamp(value, 0f, 1f);
        if (value == Value)
        {
            return;
        }

        Show(value);
        onValueChanged?.Invoke(Value);
    }
}
