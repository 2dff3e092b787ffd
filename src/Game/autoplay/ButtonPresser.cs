using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.Autoplay;

/// <summary>
/// The bot's finger: presses a button at its centre through the pointer, only where a player could (the button is
/// on top there and fully shown), holds the press a couple of frames and then rests a moment before the next one.
/// </summary>
internal sealed class ButtonPresser
{
    private const int PressHoldFrames = 2;
    private const int PressCooldownFrames = 18;

    private readonly World _world;
    private int _pressFrames;
    private int _cooldown;
    private Vector2 _pressAt;

    public ButtonPresser(World world) => _world = world;

    /// <summary>Steps a press under way, true while one holds the frame; also counts down the rest after one.</summary>
    public bool ContinuePress()
    {
        if (_pressFrames > 0)
        {
            _pressFrames--;
            if (_pressFrames == 0)
            {
                _world.UI.PointerUp(_pressAt);
                _cooldown = PressCooldownFrames;
            }

            return true;
        }

        if (_cooldown > 0)
        {
            _cooldown--;
        }

        return false;
    }

    /// <summary>Starts a press on the button, false when resting or when a player could not press it now.</summary>
    public bool TryPress(Button? button)
    {
        if (_cooldown > 0 || button is null || !IsPressable(button))
        {
            return false;
        }

        var ui = _world.UI;
        var point = RectTransformUtility.GetScreenRect(button.GameObject.RectTransform!).Center;
        var hit = ui.Raycast(point);
        if (hit is null || !IsInside(hit.Transform, button.Transform))
        {
            return false;
        }

        ui.PointerDown(point);
        _pressAt = point;
        _pressFrames = PressHoldFrames;
        return true;
    }

    public static bool IsPressable(Button button)
    {
        if (!button.GameObject.ActiveInHierarchy || !button.IsActiveAndEnabled)
        {
            return false;
        }

        // A button still popping in, or shrunk away, is not there yet for a player.
        for (var t = button.Transform; t is not null; t = t.Parent)
        {
            if (t.LocalScale.X < 0.95f)
            {
                return false;
            }

            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && (group.Alpha < 0.95f || !group.BlocksRaycasts))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsInside(Transform hit, Transform root)
    {
        for (var t = hit; t is not null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }
}
