/*
 * Tessellate is the way in: it empties the list, applies the fill, and hands the rectangle to the
 * builder for the shape. A horizontal or vertical fill changes the rectangle itself, while a
 * radial one becomes a range of angles that only Fan and Arc use. Those two walk the range in
 * small steps and get their edge points from Boundary. The builders append through Add, three
 * vertices a triangle with no index list, and no state is kept between calls.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// Turns an image shape with its fill into triangles in the shape's own frame (y up, angles counter-clockwise
/// from +x), for world sprites and for UI shapes raylib cannot draw turned. Writes into a caller-owned list.
/// </summary>
public static class ShapeTessellator
{
    private const int CornerSegments = 6;
    /// <summary>
    /// The widest step Fan and Arc take, so a full circle has 36 segments.
    /// </summary>
    private const float DegreesPerSegment = 10f;

    /// <summary>Clears <paramref name="triangles"/> and fills it with vertex triples.</summary>
    public static void Tessellate(
        ImageShape shape,
        Rect rect,
        float cornerRadius,
        float ringThickness,
        FillMethod method,
        FillOrigin origin,
        float amount,
        bool clockwise,
        List<Vector2> triangles)
    {
        // Cleared before the early returns, so a shape with nothing to show leaves an empty list
        // and not the last call's triangles.
        triangles.Clear();
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        // The shape is later fitted to the rectangle this leaves, not cut by it: a circle in a
        // narrowed rectangle becomes a narrower ellipse. The size is checked again since the fill
        // may leave nothing.
        if (method is FillMethod.Horizontal or FillMethod.Vertical)
        {
            rect = UIFill.FilledRect(rect, method, origin, amount);
            if (rect.Width <= 0f || rect.Height <= 0f)
            {
                return;
            }
        }

        var radial = method == FillMethod.Radial360;
        // Other fills keep the full turn, so circles and rings come out whole.
        var sweep = radial ? 360f * Math.Clamp(amount, 0f, 1f) : 360f;
        if (sweep <= 0f)
        {
            return;
        }

        var start = StartAngle(origin);
        // The range is kept ascending for both directions, as Fan and Arc step upwards. From the
        // top (90) with amount 0.25, clockwise gives 0 to 90, the upper right quarter, and
        // counter-clockwise 90 to 180. Over all origins the angles stay within -360 to 630.
        var from = clockwise ? start - sweep : start;
        var to = clockwise ? start : start + sweep;
        switch (shape)
        {
            case ImageShape.Circle:
                Fan(rect.Center, from, to, rect.Size * 0.5f, ellipse: true, triangles);
                break;
            case ImageShape.Ring:
                var outer = rect.Size * 0.5f;
                // The thickness comes off both half extents and stops at zero, so a thick ring
                // closes up: a 100 x 40 rectangle with thickness 30 has outer (50, 20) and inner
                // (20, 0).
                var inner = Vector2.Max(Vector2.Zero, outer - new Vector2(ringThickness));
                Arc(rect.Center, from, to, inner, outer, triangles);
                break;
            case ImageShape.Arrow:
                Arrow(rect, triangles);
                break;
            // With a radial fill a rounded rectangle goes to the default case, where the pie is
            // bounded by the plain rectangle and the corner radius is not used.
            case ImageShape.RoundedRectangle when !radial:
                RoundedRect(rect, cornerRadius, triangles);
                break;
            default:
                if (radial)
                {
                    Fan(rect.Center, from, to, rect.Size * 0.5f, ellipse: false, triangles);
                }
                else
                {
                    Quad(rect, triangles);
                }

                break;
        }
    }

    /// <summary>Degrees, counter-clockwise from +x in a y-up frame.</summary>
    public static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    /// <summary>A head over the top 55% of the rectangle and a stem half as wide under it; fills play no part.</summary>
    private static void Arrow(Rect rect, List<Vector2> triangles)
    {
        // In a 100 x 100 rectangle at the origin the neck is at y 45 and the stem runs from x 28
        // to 72. A horizontal or vertical fill has already changed the rectangle by now; a radial
        // one matters only when its sweep is zero, which draws nothing.
        var neck = rect.Min.Y + rect.Height * 0.45f;
        var centerX = rect.Center.X;
        var stemHalf = rect.Width * 0.22f;
        Add(triangles, new Vector2(rect.Min.X, neck), new Vector2(rect.Max.X, neck), new Vector2(centerX, rect.Max.Y));
        Quad(new Rect(new Vector2(centerX - stemHalf, rect.Min.Y), new Vector2(stemHalf * 2f, neck - rect.Min.Y)), triangles);
    }

    private static void Quad(Rect rect, List<Vector2> triangles)
    {
        var a = rect.Min;
        var b = new Vector2(rect.Max.X, rect.Min.Y);
        var c = rect.Max;
        var d = new Vector2(rect.Min.X, rect.Max.Y);
        Add(triangles, a, b, c);
        Add(triangles, a, c, d);
    }

    private static void RoundedRect(Rect rect, float radius, List<Vector2> triangles)
    {
        // Capped at half the shorter side, where opposite corner arcs meet and the shape becomes a
        // pill.
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (radius <= 0f)
        {
            Quad(rect, triangles);
            return;
        }

        var center = rect.Center;
        // Half extents of the rectangle through the four corner centres; multiplying by each sign
        // pair picks one centre.
        var inner = new Vector2(rect.Width * 0.5f - radius, rect.Height * 0.5f - radius);
        var previous = Vector2.Zero;
        var first = true;
        Vector2 firstPoint = default;
        // Corners counter-clockwise from the top-right one.
        for (var corner = 0; corner < 4; corner++)
        {
            var sign = corner switch
            {
                0 => new Vector2(1f, 1f),
                1 => new Vector2(-1f, 1f),
                2 => new Vector2(-1f, -1f),
                _ => new Vector2(1f, -1f),
            };
            var cornerCenter = center + inner * sign;
            // Both ends of each arc are included, giving 7 points a corner, 15 degrees apart. The
            // straight edges need no code of their own: the triangle from one corner's last point
            // to the next corner's first spans them.
            for (var s = 0; s <= CornerSegments; s++)
            {
                var angle = (corner * 90f + 90f * s / CornerSegments) * (MathF.PI / 180f);
                var point = cornerCenter + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                if (first)
                {
                    firstPoint = point;
                    first = false;
                }
                else
                {
                    Add(triangles, center, previous, point);
                }

                previous = point;
            }
        }

        // Closes the outline along the right edge, from the bottom-right corner's last point to
        // the very first point, making 28 triangles in all.
        Add(triangles, center, previous, firstPoint);
    }

    /// <summary>A pie from the centre to the ellipse (or the rectangle) bounded by the half extents.</summary>
    private static void Fan(Vector2 center, float fromDegrees, float toDegrees, Vector2 half, bool ellipse, List<Vector2> triangles)
    {
        // Rounded up so no step exceeds the limit: a sweep of 45 gives 5 steps of 9 degrees.
        var segments = Math.Max(1, (int)MathF.Ceiling((toDegrees - fromDegrees) / DegreesPerSegment));
        var previous = Boundary(center, fromDegrees, half, ellipse);
        var previousAngle = fromDegrees;
        for (var s = 1; s <= segments; s++)
        {
            var angle = fromDegrees + (toDegrees - fromDegrees) * s / segments;
            if (!ellipse)
            {
                // Keep the rectangle's corners exact: split the step at any corner it passes.
                for (var k = -8; k <= 8; k++)
                {
                    // Corners -8 to 8 span two turns either way, enough for the angles Tessellate
                    // passes. They come in rising order, so several corners within one step are
                    // added in sequence.
                    var cornerAngle = CornerAngle(half, k);
                    // Strict on both sides, so a corner that falls on a step's end is not added
                    // twice. For a square swept from 0 to 90, the step from 40 to 50 is split at
                    // 45, giving 10 triangles instead of 9.
                    if (cornerAngle > previousAngle && cornerAngle < angle)
                    {
                        var corner = Boundary(center, cornerAngle, half, ellipse: false);
                        Add(triangles, center, previous, corner);
                        previous = corner;
                    }
                }
            }

            var point = Boundary(center, angle, half, ellipse);
            Add(triangles, center, previous, point);
            previous = point;
            previousAngle = angle;
        }
    }

    private static void Arc(Vector2 center, float fromDegrees, float toDegrees, Vector2 inner, Vector2 outer, List<Vector2> triangles)
    {
        var segments = Math.Max(1, (int)MathF.Ceiling((toDegrees - fromDegrees) / DegreesPerSegment));
        var previousInner = Boundary(center, fromDegrees, inner, ellipse: true);
        var previousOuter = Boundary(center, fromDegrees, outer, ellipse: true);
        for (var s = 1; s <= segments; s++)
        {
            var angle = fromDegrees + (toDegrees - fromDegrees) * s / segments;
            var nextInner = Boundary(center, angle, inner, ellipse: true);
            var nextOuter = Boundary(center, angle, outer, ellipse: true);
            // Two triangles fill the band between neighbouring steps, sharing the diagonal from
            // the previous inner point to the next outer one.
            Add(triangles, previousInner, previousOuter, nextOuter);
            Add(triangles, previousInner, nextOuter, nextInner);
            previousInner = nextInner;
            previousOuter = nextOuter;
        }
    }

    /// <summary>The k-th corner direction of a rectangle, unwrapped by whole turns: corner k % 4 plus k / 4 turns.</summary>
    private static float CornerAngle(Vector2 half, int k)
    {
        var baseAngle = MathF.Atan2(half.Y, half.X) * (180f / MathF.PI);
        // C#'s remainder keeps the sign of k, hence the second wrap. For k = -1 the quadrant is 3
        // and turns is -1, so the result is minus the base angle, the bottom-right corner just
        // below zero.
        var quadrant = ((k % 4) + 4) % 4;
        var turns = (k - quadrant) / 4;
        var angle = quadrant switch
        {
            0 => baseAngle,
            1 => 180f - baseAngle,
            2 => 180f + baseAngle,
            _ => 360f - baseAngle,
        };
        return angle + turns * 360f;
    }

    private static Vector2 Boundary(Vector2 center, float degrees, Vector2 half, bool ellipse)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        // Here the angle is the ellipse's parameter, not the direction seen from the centre: half
        // extents (100, 50) at 45 degrees give (70.7, 35.4), which lies at about 27 degrees.
        if (ellipse)
        {
            return center + direction * half;
        }

        // Distances along the ray to the vertical and the horizontal sides; the nearer one is
        // where it leaves the rectangle. With half extents (50, 20) at 45 degrees they are 70.7
        // and 28.3, so the point is (20, 20). A ray parallel to a pair of sides gets a huge
        // distance instead of a division by almost zero.
        var tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return center + direction * MathF.Min(tx, ty);
    }

    private static void Add(List<Vector2> triangles, Vector2 a, Vector2 b, Vector2 c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
