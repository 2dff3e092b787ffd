using System.Numerics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.UI;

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
        var view = new CameraView(camera, new Vector2(aspect, 1f));
        var depth = view.Depth(world);
        if (depth <= 0.001f)
        {
            return null;
        }

        var screen = view.ToScreen(world, depth);
        return new Vector2(screen.X / aspect, 1f - screen.Y);
    }
}
