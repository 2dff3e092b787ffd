using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// Rectangle placement down a canvas's hierarchy. Each rectangle's local frame has its origin at its pivot; a child is
/// placed by its anchors in the parent's rectangle, offset by its anchored position and its local position's x and y,
/// then turned by its local rotation (seen down the z axis) and scaled by its local scale's x and y about its pivot.
/// </summary>
internal static class UILayout
{
    public static UIFrame Root(Canvas canvas)
    {
        var size = canvas.Size;
        var pivot = (canvas.Transform as RectTransform)?.Pivot ?? new Vector2(0.5f, 0.5f);
        var origin = size * pivot;
        return new UIFrame(Matrix3x2.CreateTranslation(origin), new Rect(-origin, size));
    }

    public static UIFrame Child(in UIFrame parent, RectTransform rect)
    {
        var placed = rect.LocalRect(parent.LocalRect.Size);
        var pivot = rect.Pivot;
        var localPosition = rect.LocalPosition;
        var pivotPoint = parent.LocalRect.Min + placed.Min + placed.Size * pivot + new Vector2(localPosition.X, localPosition.Y);
        var toParent = LocalMatrix(rect.LocalScale, rect.LocalRotation, pivotPoint);
        return new UIFrame(toParent * parent.LocalToCanvas, new Rect(-placed.Size * pivot, placed.Size));
    }

    /// <summary>Canvas units (origin bottom-left, y up) to screen pixels (origin top-left, y down).</summary>
    public static Matrix3x2 CanvasToScreen(float scale, float screenHeight) => new(scale, 0f, 0f, -scale, 0f, screenHeight);

    /// <summary>The frame of any rectangle under a canvas; false when no canvas is above it or a plain transform breaks the chain.</summary>
    public static bool TryGetFrame(RectTransform rect, out UIFrame frame, out Canvas canvas)
    {
        var found = FindOutermostCanvas(rect);
        if (found is null)
        {
            frame = default;
            canvas = null!;
            return false;
        }

        canvas = found;
        return TryBuild(rect, found, out frame);
    }

    public static Canvas? FindOutermostCanvas(Transform transform)
    {
        Canvas? outermost = null;
        for (var t = transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas { IsDestroyed: false } canvas)
                {
                    outermost = canvas;
                    break;
                }
            }
        }

        return outermost;
    }

    private static bool TryBuild(Transform transform, Canvas canvas, out UIFrame frame)
    {
        if (transform == canvas.Transform)
        {
            frame = Root(canvas);
            return true;
        }

        if (transform is not RectTransform rect || transform.Parent is null || !TryBuild(transform.Parent, canvas, out var parentFrame))
        {
            frame = default;
            return false;
        }

        frame = Child(parentFrame, rect);
        return true;
    }

    private static Matrix3x2 LocalMatrix(Vector3 scale, Quaternion rotation, Vector2 translation)
    {
        if (rotation == Quaternion.Identity)
        {
            return new Matrix3x2(scale.X, 0f, 0f, scale.Y, translation.X, translation.Y);
        }

        // The rotation seen down the z axis: its 3D basis projected onto the canvas plane.
        var r = Matrix4x4.CreateFromQuaternion(rotation);
        return new Matrix3x2(scale.X * r.M11, scale.X * r.M12, scale.Y * r.M21, scale.Y * r.M22, translation.X, translation.Y);
    }
}
