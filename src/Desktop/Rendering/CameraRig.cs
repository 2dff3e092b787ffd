using System.Numerics;
using Raylib_cs;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>Turns the live camera of highest priority, plus any requested shake, into raylib's camera.</summary>
public static class CameraRig
{
    /// <summary>False when no camera is live; then nothing 3D is drawn.</summary>
    public static bool TryGetView(World world, out Camera3D camera, out Engine.Rendering.Camera? source, out Vector3 enginePosition)
    {
        source = world.Rendering.ActiveCamera;
        camera = default;
        enginePosition = default;
        if (source is null)
        {
            return false;
        }

        var transform = source.Transform;
        var position = transform.Position;
        var forward = transform.Forward;
        var up = transform.Up;
        var shake = world.GetSystem<EffectsServices>()?.CameraShakeStrength ?? 0f;
        if (shake > 0f)
        {
            position += ShakeOffset(world.Time.Time) * shake;
        }

        enginePosition = position;
        camera = new Camera3D
        {
            Position = ViewSpace.ToGl(position),
            Target = ViewSpace.ToGl(position + forward),
            Up = ViewSpace.ToGl(up),
            FovY = Math.Clamp(source.FieldOfView, 1f, 170f),
            Projection = CameraProjection.Perspective,
        };
        return true;
    }

    /// <summary>A smooth wobble from sums of sines of game time: no randomness is drawn from the world's source.</summary>
    public static Vector3 ShakeOffset(float time) => new(
        MathF.Sin(time * 47.3f) * 0.6f + MathF.Sin(time * 71.9f) * 0.4f,
        MathF.Sin(time * 53.1f + 1.3f) * 0.6f + MathF.Sin(time * 89.7f) * 0.4f,
        MathF.Sin(time * 61.7f + 2.1f) * 0.5f);
}
