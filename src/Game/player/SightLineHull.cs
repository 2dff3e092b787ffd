using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Game.Player;

/// <summary>
/// Draws the hull on the line of sight from the camera to the saucer's ground point, at its fly height, so the hull
/// covers on screen the very ground where the magnet, the trash and the plate take effect. Only the drawing moves:
/// the saucer's position, its magnet and every trigger stay on the ground point, the same for every camera.
/// </summary>
public sealed class SightLineHull : Behaviour
{
    /// <summary>The drawn hull; its local height is the fly height and is left to the height tweens.</summary>
    internal Transform _model = null!;

    /// <summary>Optional beam root under the hull, turned to reach the ground point and stretched to the distance.</summary>
    internal Transform? _beam;

    /// <summary>The beam's length at a stretch of 1 (its full scale along its axis).</summary>
    internal float _beamLength = 1f;

    /// <summary>The camera must be at least this far above the hull for a line of sight to hold.</summary>
    private const float LeastClearance = 0.5f;

    protected override void LateUpdate() => Place();

    /// <summary>Where the hull is drawn for a saucer on <paramref name="ground"/> seen from <paramref name="eye"/>.</summary>
    public static Vector3 HullOnSightLine(Vector3 ground, float flyHeight, Vector3 eye)
    {
        var rise = eye.Y - ground.Y;
        if (rise < flyHeight + LeastClearance)
        {
            return ground + new Vector3(0f, flyHeight, 0f);
        }

        return ground + (eye - ground) * (flyHeight / rise);
    }

    internal void Place()
    {
        if (!Component.IsAlive(_model))
        {
            return;
        }

        var camera = World.Rendering.ActiveCamera;
        var ground = Transform.Position;
        var height = _model.LocalPosition.Y;
        var hull = camera is null ? ground + new Vector3(0f, height, 0f) : HullOnSightLine(ground, height, camera.Transform.Position);
        _model.Position = hull;
        AimBeam(hull, ground);
    }

    private void AimBeam(Vector3 hull, Vector3 ground)
    {
        if (!Component.IsAlive(_beam))
        {
            return;
        }

        var down = ground - hull;
        var length = down.Length();
        if (length < 1e-3f)
        {
            return;
        }

        down /= length;
        var side = Vector3.Cross(down, MathF.Abs(down.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        _beam!.Position = hull;
        _beam.Rotation = Transform.LookRotation(side, -down);
        _beam.LocalScale = new Vector3(1f, length / MathF.Max(_beamLength, 1e-3f), 1f);
    }
}
