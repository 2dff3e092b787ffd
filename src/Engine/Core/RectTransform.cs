using System.Numerics;

namespace ScrapSaucer.Engine.Core;

/// <summary>
/// A transform for UI: a rectangle placed by anchors (fractions of the parent rectangle), a pivot, the anchored
/// position of the pivot relative to the anchors, and the size beyond the anchors' span. Canvas units, y up.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin { get => _anchorMin; set => _anchorMin = value; }

    public Vector2 AnchorMax { get => _anchorMax; set => _anchorMax = value; }

    public Vector2 Pivot { get => _pivot; set => _pivot = value; }

    public Vector2 AnchoredPosition { get => _anchoredPosition; set => _anchoredPosition = value; }

    public Vector2 SizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    /// <summary>Anchors at one point, with a fixed size: the common case for buttons and labels.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = pivot ?? new Vector2(0.5f, 0.5f);
        _anchoredPosition = anchoredPosition;
        _sizeDelta = size;
    }

    /// <summary>Fills the parent rectangle, inset by the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>This rectangle in its parent's rectangle space, given the parent's size.</summary>
    public Rect LocalRect(Vector2 parentSize)
    {
        var anchorSpan = (_anchorMax - _anchorMin) * parentSize;
        var size = anchorSpan + _sizeDelta;
        var anchorRef = _anchorMin * parentSize + anchorSpan * _pivot;
        var pivotPoint = anchorRef + _anchoredPosition;
        var min = pivotPoint - size * _pivot;
        return new Rect(min, size);
    }
}
