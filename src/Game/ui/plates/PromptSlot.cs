using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Tutorials;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// Where the prompts (day, full-hold and tutorial plates) stand: low on the screen, or high under the HUD's top band
/// when low would cover the saucer, the guide arrow or the place it points at. It changes sides only when the side it
/// is on stops being clear.
/// </summary>
public sealed class PromptSlot : Behaviour
{
    internal PromptGate _gate = null!;
    /// <summary>The widest plate the slot holds, in canvas units.</summary>
    internal Vector2 _size = new(900f, 190f);
    /// <summary>Low on the screen: from the bottom edge's middle.</summary>
    internal Vector2 _low = new(0f, 330f);
    /// <summary>High in a tall window: from the top edge's middle, beside the minimap, under the coins, a little smaller.</summary>
    internal Vector2 _highPortrait = new(197f, -262f);
    internal float _highPortraitScale = 0.68f;
    /// <summary>High in a wide window: from the top edge's middle, under the day bar.</summary>
    internal Vector2 _highLandscape = new(0f, -250f);
    /// <summary>World radii kept clear round the saucer, the arrow and the arrow's target.</summary>
    internal float _saucerRadius = 4f;
    internal float _arrowRadius = 2.5f;
    internal float _targetRadius = 3f;

    private const float CoverDelay = 0f;
    private const float ClearDelay = 0.4f;

    private float _coveredFor;
    private float _clearFor;
    private UFOPlayer? _player;
    private HoldGauge? _gauge;
    private Tutorial? _tutorial;
    private bool _high;

    /// <summary>The slot stands high, under the HUD's top band.</summary>
    public bool IsHigh => _high;

    protected override void LateUpdate()
    {
        var canvas = GetComponentInParent<Canvas>();
        var camera = World.Rendering.ActiveCamera;
        if (canvas is null || camera is null)
        {
            Apply();
            return;
        }

        var ui = World.UI;
        var view = new CameraView(camera, ui.ScreenWidth, ui.ScreenHeight);
        var clear = IsClear(SlotRect(canvas, _high), view);
        if (!clear && IsClear(SlotRect(canvas, !_high), view))
        {
            _high = !_high;
            clear = true;
        }

        // With both sides over play for a moment, the prompts that can wait do, until a side has been clear a while:
        // a plate does not blink in and out as the craft passes.
        _coveredFor = clear ? 0f : _coveredFor + Time.DeltaTime;
        _clearFor = clear ? _clearFor + Time.DeltaTime : 0f;
        if (!clear && _coveredFor >= CoverDelay)
        {
            _gate.SlotCovered = true;
        }
        else if (_clearFor > ClearDelay)
        {
            _gate.SlotCovered = false;
        }

        Apply();
    }

    private void Apply()
    {
        var rect = GameObject.RectTransform!;
        var (anchor, position, scale) = Placement(_high);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Where a side stands: its anchor on the canvas, its offset from there and its scale.</summary>
    private (Vector2 Anchor, Vector2 Position, float Scale) Placement(bool high)
    {
        var ui = World.UI;
        var wide = ui.ScreenWidth > ui.ScreenHeight;
        if (!high)
        {
            return (new Vector2(0.5f, 0f), _low, 1f);
        }

        return wide ? (new Vector2(0.5f, 1f), _highLandscape, 1f) : (new Vector2(0.5f, 1f), _highPortrait, _highPortraitScale);
    }

    /// <summary>The slot's screen rectangle on one side, in pixels.</summary>
    private Rect SlotRect(Canvas canvas, bool high)
    {
        var ui = World.UI;
        var pixels = canvas.ScaleFactor;
        var (anchor, position, scale) = Placement(high);
        var size = _size * (scale * pixels);
        var centre = new Vector2(
            ui.ScreenWidth * anchor.X + position.X * pixels,
            ui.ScreenHeight * (1f - anchor.Y) - position.Y * pixels);
        return new Rect(centre - size * 0.5f, size);
    }

    private bool IsClear(Rect slot, in CameraView view)
    {
        // Both live in the level scene: a new level brings a new saucer and tutorial.
        if (!Component.IsAlive(_player) || !_player!.IsActiveAndEnabled)
        {
            _player = World.FindFirstObjectOfType<UFOPlayer>();
            _gauge = _player?.GetComponent<HoldGauge>();
            _tutorial = _player is null ? null : World.FindFirstObjectOfType<Tutorial>();
        }

        if (_player is not null)
        {
            // The craft reaches from its ring on the ground up to the count over its dome.
            var ground = _player.Transform.Position;
            var top = _gauge is not null ? _gauge._label.Transform.Position : ground;
            if (Covers(slot, ground, _saucerRadius, view) || Covers(slot, top, _saucerRadius, view) || Covers(slot, (ground + top) * 0.5f, _saucerRadius, view))
            {
                return false;
            }
        }

        var arrow = _tutorial?._arrow;
        if (arrow is null || !Component.IsAlive(arrow.Point))
        {
            return true;
        }

        return !Covers(slot, arrow._spriteRenderer.Transform.Position, _arrowRadius, view)
            && !Covers(slot, arrow.Point!.Position, _targetRadius, view);
    }

    /// <summary>Whether the slot comes within the world radius, as drawn, of the point's place on screen.</summary>
    private static bool Covers(Rect slot, Vector3 point, float radius, in CameraView view)
    {
        if (!view.TryProject(point, out var screen, out var depth))
        {
            return false;
        }

        var pixels = radius * view.PixelsPerUnit(depth);
        var nearest = Vector2.Clamp(screen, slot.Min, slot.Max);
        return Vector2.DistanceSquared(nearest, screen) < pixels * pixels;
    }
}
