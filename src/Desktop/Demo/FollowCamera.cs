/*
 * Keeps the camera at a fixed offset from its target's ground position, snapping there at the
 * start and easing after it in LateUpdate, once the target has moved.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Demo;

/// <summary>Follows its target from above at an angle, with a little lag.</summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? Target { get; set; }

    public Vector3 Offset { get; set; } = new(0f, 24f, -17f);

    public float Sharpness { get; set; } = 4f;

    protected override void Start() => Snap();

    protected override void LateUpdate()
    {
        if (Target is null)
        {
            return;
        }

        var focus = Target.Position with { Y = 0f };
        var wanted = focus + Offset;
        // The exponential keeps the lag alike at any frame rate. Looking along the offset from the
        // camera's own position holds the angle steady while it trails.
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, 1f - MathF.Exp(-Sharpness * Time.DeltaTime));
        Transform.LookAt(Transform.Position - Offset);
    }

    private void Snap()
    {
        if (Target is null)
        {
            return;
        }

        var focus = Target.Position with { Y = 0f };
        Transform.Position = focus + Offset;
        Transform.LookAt(focus);
    }
}
