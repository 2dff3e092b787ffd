using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// A screen-space UI layer. Its rectangle is the whole window measured in canvas units: the window is
/// <see cref="ScaleFactor"/> pixels per unit, the smaller of width and height over the reference resolution, so the
/// reference canvas always fits and the other axis gets more units (a landscape window gets a wider canvas, and
/// stretched anchors use it). A canvas inside another canvas lays out as a plain rectangle of the outer one; only
/// outermost canvases are listed and sorted.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 _referenceResolution = new(1080f, 1920f);

    /// <summary>Canvas units that fit the window at the smaller scale; both components must be positive.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Canvas '{Name}' needs a positive reference resolution.");
            }

            _referenceResolution = value;
        }
    }

    /// <summary>Higher draws later, on top, and is hit first; equal orders follow scene and creation order.</summary>
    public int SortOrder { get; set; }

    /// <summary>Kept for code that hands a canvas its camera; a screen-space canvas does not use it.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ui = World.UI;
            return MathF.Min(ui.ScreenWidth / _referenceResolution.X, ui.ScreenHeight / _referenceResolution.Y);
        }
    }

    /// <summary>The canvas rectangle's size in canvas units: the screen size over <see cref="ScaleFactor"/>.</summary>
    public Vector2 Size
    {
        get
        {
            var ui = World.UI;
            var scale = ScaleFactor;
            return new Vector2(ui.ScreenWidth / scale, ui.ScreenHeight / scale);
        }
    }

    /// <summary>No canvas on any ancestor: this canvas lays out its subtree against the window.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var components = t.GameObject.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is Canvas)
                    {
                        return false;
                    }
                }
            }

            return true;
        }
    }

    private protected override void EngineEnable() => World.UI.Register(this);

    private protected override void EngineDisable() => World.UI.Unregister(this);
}
