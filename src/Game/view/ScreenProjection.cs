using System.Numerics;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Game.View;

/// <summary>Where a world point shows on screen through a perspective camera, as the host draws it.</summary>
public static class ScreenProjection
{
    /// <summary>
    /// The point in viewport units (0 to 1, origin lower left, y up) for a screen of the given width over height;
    /// null when the point is behind the camera.
    /// </summary>
    public static Vector2? ToViewport(Camera camera, Vector3 world, float aspect)
    {
        var transform = camera.Transform;
        var offset = world - transform.Position;
        var depth = Vector3.Dot(offset, transform.Forward);
        if (depth <= 0.001f)
        {
            return null;
        }

        var halfHeight = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 170f) * MathF.PI / 360f) * depth;
        var x = Vector3.Dot(offset, transform.Right) / (halfHeight * aspect);
        var y = Vector3.Dot(offset, transform.Up) / halfHeight;
        return new Vector2(0.5f + 0.5f * x, 0.5f + 0.5f * y);
    }
}
