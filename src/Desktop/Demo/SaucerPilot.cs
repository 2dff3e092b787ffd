using System.Numerics;
using ScrapSaucer.Desktop.Input;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Demo;

/// <summary>Flies the demo saucer by the joystick direction, hovering and banking into its turns.</summary>
public sealed class SaucerPilot : Behaviour
{
    public IInputSource? Input { get; set; }

    public float Speed { get; set; } = 9f;

    public float HoverHeight { get; set; } = 5.5f;

    /// <summary>Half the side of the square the saucer stays inside, centred on the origin.</summary>
    public float Bounds { get; set; } = 25f;

    public Transform? Body { get; set; }

    public Transform? Lights { get; set; }

    private Vector3 _velocity;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var direction = Input?.Direction ?? Vector2.Zero;
        var wanted = new Vector3(direction.X, 0f, direction.Y) * Speed;
        // Ease towards the wanted velocity so starts and stops feel weighty.
        _velocity = Vector3.Lerp(_velocity, wanted, 1f - MathF.Exp(-6f * dt));
        var position = Transform.Position + _velocity * dt;
        position.X = Math.Clamp(position.X, -Bounds, Bounds);
        position.Z = Math.Clamp(position.Z, -Bounds, Bounds);
        position.Y = HoverHeight + MathF.Sin(Time.Time * 2.2f) * 0.18f;
        Transform.Position = position;

        if (Body is not null)
        {
            var bank = new Vector3(_velocity.Z * 2.2f, 0f, -_velocity.X * 2.2f);
            Body.LocalEulerAngles = bank;
        }

        if (Lights is not null)
        {
            Lights.LocalEulerAngles = new Vector3(0f, Time.Time * 90f % 360f, 0f);
        }
    }
}
