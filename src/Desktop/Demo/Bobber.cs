using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Demo;

/// <summary>Spins and bobs a piece of scrap so it catches the eye.</summary>
public sealed class Bobber : Behaviour
{
    public float Phase { get; set; }

    public float BaseHeight { get; set; } = 0.6f;

    protected override void Update()
    {
        var t = Time.Time + Phase;
        var position = Transform.LocalPosition;
        position.Y = BaseHeight + MathF.Sin(t * 3f) * 0.15f;
        Transform.LocalPosition = position;
        Transform.LocalEulerAngles = new Vector3(20f, t * 120f % 360f, 0f);
    }
}
