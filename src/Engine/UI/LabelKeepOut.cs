using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// A thing in the world that labels of lower priority keep clear of on screen while it is live (the player's craft):
/// an upright column of <see cref="Radius"/> from the object's position up to <see cref="Top"/>, or to <see cref="Height"/>.
/// </summary>
public sealed class LabelKeepOut : Behaviour
{
    /// <summary>World units round the column's axis.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>World units from the object's position up, when there is no <see cref="Top"/>.</summary>
    public float Height { get; set; }

    /// <summary>Where the column ends, for a thing whose height changes; null: <see cref="Height"/>.</summary>
    public Transform? Top { get; set; }

    /// <summary>Labels of lower <see cref="TextRenderer3D.LayoutPriority"/> keep clear; equal or higher ones may cover it.</summary>
    public int Priority { get; set; }

    private protected override void EngineEnable() => World.UI.LabelLayout.Add(this);

    private protected override void EngineDisable() => World.UI.LabelLayout.Remove(this);

    /// <summary>The column's bounds on screen; false when any of it is behind the camera.</summary>
    internal bool TryGetScreenRect(in CameraView view, out Rect rect)
    {
        rect = default;
        var foot = Transform.Position;
        var head = Top is { } top && !top.GameObject.IsDestroyed ? top.Position : foot + new Vector3(0f, Height, 0f);
        if (!view.TryProject(foot, out var low, out var footDepth) || !view.TryProject(head, out var high, out var headDepth))
        {
            return false;
        }

        var footRadius = Radius * view.PixelsPerUnit(footDepth);
        var headRadius = Radius * view.PixelsPerUnit(headDepth);
        var min = Vector2.Min(low - new Vector2(footRadius), high - new Vector2(headRadius));
        var max = Vector2.Max(low + new Vector2(footRadius), high + new Vector2(headRadius));
        rect = new Rect(min, max - min);
        return true;
    }
}
