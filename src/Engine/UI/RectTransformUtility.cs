using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// Conversions between the screen and UI rectangles. The one place where the two spaces meet:
/// screen pixels have their origin at the window's top-left corner with y down (as the host's mouse reports them);
/// canvas units have their origin at the canvas's bottom-left corner with y up, and
/// screen = (canvas.x × s, screenHeight − canvas.y × s) with s = <see cref="Canvas.ScaleFactor"/>.
/// A rectangle's local point has its origin at the rectangle's pivot, in its own (rotated, scaled) axes.
/// Every method fails (false, or an empty result) for a rectangle with no canvas above it, or one whose chain to the
/// canvas passes through an object that is not a UI object.
/// </summary>
public static class RectTransformUtility
{
    public static Vector2 CanvasToScreenPoint(Canvas canvas, Vector2 canvasPoint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        return Vector2.Transform(canvasPoint, UILayout.CanvasToScreen(canvas.ScaleFactor, canvas.World.UI.ScreenHeight));
    }

    public static Vector2 ScreenToCanvasPoint(Canvas canvas, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var scale = canvas.ScaleFactor;
        return new Vector2(screenPoint.X / scale, (canvas.World.UI.ScreenHeight - screenPoint.Y) / scale);
    }

    /// <summary>The matrix from the rectangle's local frame to screen pixels, and the rectangle in that frame.</summary>
    public static bool TryGetLocalToScreen(RectTransform rect, out Matrix3x2 localToScreen, out Rect localRect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!UILayout.TryGetFrame(rect, out var frame, out var canvas))
        {
            localToScreen = Matrix3x2.Identity;
            localRect = default;
            return false;
        }

        localToScreen = frame.LocalToCanvas * UILayout.CanvasToScreen(canvas.ScaleFactor, canvas.World.UI.ScreenHeight);
        localRect = frame.LocalRect;
        return true;
    }

    /// <summary>
    /// The screen point in the rectangle's local frame. True whenever the rectangle is placed under a canvas, also for
    /// points outside it; false (and zero) otherwise, or when the rectangle is scaled to nothing.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        if (TryGetLocalToScreen(rect, out var toScreen, out _) && Matrix3x2.Invert(toScreen, out var toLocal))
        {
            localPoint = Vector2.Transform(screenPoint, toLocal);
            return true;
        }

        localPoint = Vector2.Zero;
        return false;
    }

    /// <summary>The same; screen-space canvases need no camera, so <paramref name="camera"/> is not used.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out localPoint);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
    {
        if (!TryGetLocalToScreen(rect, out var toScreen, out var localRect) || !Matrix3x2.Invert(toScreen, out var toLocal))
        {
            return false;
        }

        return localRect.Contains(Vector2.Transform(screenPoint, toLocal));
    }

    /// <summary>The four corners in screen pixels: the rectangle's bottom-left, top-left, top-right, bottom-right as laid out (before the y flip).</summary>
    public static bool GetScreenCorners(RectTransform rect, Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners need a span of at least four.", nameof(corners));
        }

        if (!TryGetLocalToScreen(rect, out var toScreen, out var r))
        {
            corners[..4].Clear();
            return false;
        }

        corners[0] = Vector2.Transform(r.Min, toScreen);
        corners[1] = Vector2.Transform(new Vector2(r.Min.X, r.Max.Y), toScreen);
        corners[2] = Vector2.Transform(r.Max, toScreen);
        corners[3] = Vector2.Transform(new Vector2(r.Max.X, r.Min.Y), toScreen);
        return true;
    }

    /// <summary>Axis-aligned pixel bounds of the rectangle (rotation included); Min is the top-left corner.</summary>
    public static bool TryGetScreenRect(RectTransform rect, out Rect screenRect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!GetScreenCorners(rect, corners))
        {
            screenRect = default;
            return false;
        }

        screenRect = Bounds(corners);
        return true;
    }

    /// <summary>As <see cref="TryGetScreenRect"/>; an empty rectangle at the origin when it fails.</summary>
    public static Rect GetScreenRect(RectTransform rect) => TryGetScreenRect(rect, out var screenRect) ? screenRect : default;

    /// <summary>Axis-aligned bounds of the rectangle in canvas units (origin bottom-left, y up).</summary>
    public static bool TryGetCanvasRect(RectTransform rect, out Rect canvasRect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!UILayout.TryGetFrame(rect, out var frame, out _))
        {
            canvasRect = default;
            return false;
        }

        var r = frame.LocalRect;
        var m = frame.LocalToCanvas;
        Span<Vector2> corners =
        [
            Vector2.Transform(r.Min, m),
            Vector2.Transform(new Vector2(r.Min.X, r.Max.Y), m),
            Vector2.Transform(r.Max, m),
            Vector2.Transform(new Vector2(r.Max.X, r.Min.Y), m),
        ];
        canvasRect = Bounds(corners);
        return true;
    }

    private static Rect Bounds(ReadOnlySpan<Vector2> corners)
    {
        var min = corners[0];
        var max = corners[0];
        for (var i = 1; i < corners.Length; i++)
        {
            min = Vector2.Min(min, corners[i]);
            max = Vector2.Max(max, corners[i]);
        }

        return new Rect(min, max - min);
    }
}
