using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// A perspective camera's view of the window, as the host draws it: screen pixels with the origin top-left and y
/// down, the camera's field of view vertical.
/// </summary>
public readonly struct CameraView
{
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly float _focal;

    public CameraView(Camera camera, int screenWidth, int screenHeight)
        : this(camera, new Vector2(screenWidth, screenHeight))
    {
    }

    /// <param name="screenSize">In any unit: (aspect, 1) gives a screen one unit high.</param>
    public CameraView(Camera camera, Vector2 screenSize)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var transform = camera.Transform;
        _eye = transform.Position;
        _forward = transform.Forward;
        Right = transform.Right;
        Up = transform.Up;
        ScreenSize = screenSize;
        var fov = Math.Clamp(camera.FieldOfView, 1f, 170f) * MathF.PI / 180f;
        // Pixels per world unit at depth 1.
        _focal = screenSize.Y * 0.5f / MathF.Tan(fov * 0.5f);
        NearClip = camera.NearClip;
    }

    public Vector2 ScreenSize { get; }

    /// <summary>The camera's right and up in the world: a billboard's axes.</summary>
    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public float NearClip { get; }

    /// <summary>Distance along the view direction; at or below the near clip the point is not drawn.</summary>
    public float Depth(Vector3 world) => Vector3.Dot(world - _eye, _forward);

    /// <summary>Pixels one world unit spans, facing the camera, at a depth.</summary>
    public float PixelsPerUnit(float depth) => _focal / depth;

    /// <summary>False for a point at or behind the near clip.</summary>
    public bool TryProject(Vector3 world, out Vector2 screen, out float depth)
    {
        depth = Depth(world);
        if (depth <= NearClip)
        {
            screen = default;
            return false;
        }

        screen = ToScreen(world, depth);
        return true;
    }

    /// <summary>Where a point at the given depth (above zero) shows, without the near clip.</summary>
    public Vector2 ToScreen(Vector3 world, float depth)
    {
        var offset = world - _eye;
        var scale = _focal / depth;
        return new Vector2(
            ScreenSize.X * 0.5f + Vector3.Dot(offset, Right) * scale,
            ScreenSize.Y * 0.5f - Vector3.Dot(offset, Up) * scale);
    }

    /// <summary>A move on screen, in pixels, as a world offset in the camera's plane at a depth.</summary>
    public Vector3 ScreenOffsetToWorld(Vector2 pixels, float depth)
    {
        var unitsPerPixel = depth / _focal;
        return (Right * pixels.X - Up * pixels.Y) * unitsPerPixel;
    }
}
