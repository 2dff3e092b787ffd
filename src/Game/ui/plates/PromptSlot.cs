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
    internal float _bottomFromBottom = 330f;
    internal float _topFromTopPortrait = 660f;
    internal float _topFromTopLandscape = 250f;
    /// <summary>World radii kept clear round the saucer, the arrow and the arrow's target.</summary>
    internal float _saucerRadius = 4f;
    internal float _arrowRadius = 2.5f;
    internal float _targetRadius = 3f;

    private UFOPlayer? _player;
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
            Apply(canvas);
            return;
        }

        var ui = UISystem.Of(World);
        var view = new CameraView(camera, ui.ScreenWidth, ui.ScreenHeight);
        if (!IsClear(SlotRect(canvas, _high), view))
        {
            var other = SlotRect(canvas, !_high);
            if (IsClear(other, view))
            {
                _high = !_high;
            }
        }

        Apply(canvas);
    }

    private void Apply(Canvas? canvas)
    {
        var rect = GameObject.RectTransform!;
        var wide = canvas is not null && UISystem.Of(World).ScreenWidth > UISystem.Of(World).ScreenHeight;
        var anchor = _high ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        var y = _high ? -(wide ? _topFromTopLandscape : _topFromTopPortrait) : _bottomFromBottom;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = new Vector2(0f, y);
    }

    /// <summary>The slot's screen rectangle on one side, in pixels.</summary>
    private Rect SlotRect(Canvas canvas, bool high)
    {
        var ui = UISystem.Of(World);
        var scale = canvas.ScaleFactor;
        var wide = ui.ScreenWidth > ui.ScreenHeight;
        var size = _size * scale;
        var centreY = high ? (wide ? _topFromTopLandscape : _topFromTopPortrait) * scale : ui.ScreenHeight - _bottomFromBottom * scale;
        return new Rect(new Vector2(ui.ScreenWidth * 0.5f, centreY) - size * 0.5f, size);
    }

    private bool IsClear(Rect slot, in CameraView view)
    {
        // Both live in the level scene: a new level brings a new saucer and tutorial.
        if (!Component.IsAlive(_player) || !_player!.IsActiveAndEnabled)
        {
            _player = World.FindFirstObjectOfType<UFOPlayer>();
            _tutorial = _player is null ? null : World.FindFirstObjectOfType<Tutorial>();
        }

        if (_player is not null && Covers(slot, _player.Transform.Position, _saucerRadius, view))
        {
            return false;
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
