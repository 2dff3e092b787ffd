using System.Numerics;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Autoplay;

/// <summary>The bot's thumb on the joystick: a push toward a point on the ground, easing off as the saucer arrives.</summary>
internal sealed class BotStick
{
    private const float ArriveDistance = 0.7f;

    private readonly JoyStick _joyStick;

    public BotStick(JoyStick joyStick) => _joyStick = joyStick;

    public void Release() => Push(Vector2.Zero);

    public void Toward(Vector3? destination, Vector3 from) => Push(DirectionTo(destination, from));

    private static Vector2 DirectionTo(Vector3? destination, Vector3 from)
    {
        if (destination is not { } target)
        {
            return Vector2.Zero;
        }

        var offset = target - from;
        var flat = new Vector2(offset.X, offset.Z);
        var distance = flat.Length();
        if (distance < ArriveDistance)
        {
            return Vector2.Zero;
        }

        // The stick is read relative to the camera's heading; undo that turn.
        var camera = Helpers.Camera;
        var yaw = camera is null ? 0f : camera.Transform.EulerAngles.Y * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(yaw);
        var stick = new Vector2(flat.X * cos - flat.Y * sin, flat.X * sin + flat.Y * cos) / distance;
        // Ease off close in, so the saucer settles over small things instead of circling them.
        return stick * MathF.Min(1f, 0.35f + distance / 3f);
    }

    private void Push(Vector2 direction) => _joyStick.SetExternalDirection(direction);
}
