/*
 * Checks the conversions between screen pixels, canvas units and the local space of a rectangle.
 * Screen points start at the top left with y down; canvas points start at the bottom left with y
 * up; local points start at the rectangle's pivot with y up. Each test lays out rectangles in a
 * UIFixture of a given window size and compares the results with values worked out by hand.
 * Several window sizes are used because the canvas scale, and in landscape the canvas width,
 * changes with them.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.Tests.UI;

public class RectTransformUtilityTests
{
    private const float Tolerance = 1e-3f;

    // The rectangle: anchored at the canvas centre, pivot centred, 200 x 100, offset (100, 50).
    // Portrait 1080 x 1920: scale 1, its pivot at screen (640, 910).
    // Landscape 1920 x 1080: scale 0.5625, canvas 3413.33 x 1920 units, its pivot at screen (1016.25, 511.875).
    [Theory]
    [InlineData(1080, 1920, 650f, 900f, 10f, 10f)]
    [InlineData(1080, 1920, 640f, 910f, 0f, 0f)]
    [InlineData(1080, 1920, 0f, 0f, -640f, 910f)]
    [InlineData(1920, 1080, 1021.875f, 506.25f, 10f, 10f)]
    [InlineData(1920, 1080, 0f, 0f, -1806.6667f, 910f)]
    [InlineData(540, 960, 325f, 450f, 10f, 10f)]
    public void ScreenPointMapsIntoTheRectangleAtEveryWindowSize(int width, int height, float sx, float sy, float lx, float ly)
    {
        var f = new UIFixture(width, height);
        var rect = f.AddRect("rect", f.CanvasObject.Transform, new Vector2(100f, 50f), new Vector2(200f, 100f)).RectTransform!;

        // The call succeeds for points outside the rectangle as well; it fails only when no
        // mapping exists. In landscape, 1021.875 - 1016.25 = 5.625 pixels, and 5.625 / 0.5625 = 10
        // units.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(sx, sy), out var local));

        AssertClose(new Vector2(lx, ly), local);
        // The pivot is centred, so the rectangle reaches 100 units to each side and 50 up and down
        // from local zero.
        var inside = MathF.Abs(lx) <= 100f && MathF.Abs(ly) <= 50f;
        Assert.Equal(inside, RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(sx, sy)));
    }

    /// <summary>
    /// Screen y is largest at the bottom, so pixel (0, 1920) is the bottom-left corner, (-540,
    /// -960). In landscape half the width is 3413.33 / 2 = 1706.67 units.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 540f, 960f, 0f, 0f)]
    [InlineData(1080, 1920, 0f, 1920f, -540f, -960f)]
    [InlineData(1920, 1080, 0f, 1080f, -1706.6667f, -960f)]
    [InlineData(1920, 1080, 1920f, 0f, 1706.6667f, 960f)]
    public void TheCanvasRectangleIsCentredOnTheWindow(int width, int height, float sx, float sy, float lx, float ly)
    {
        var f = new UIFixture(width, height);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(f.CanvasObject.RectTransform!, new Vector2(sx, sy), out var local));

        AssertClose(new Vector2(lx, ly), local);
    }

    [Fact]
    public void RotationAndScaleOfTheRectangleAreUndone()
    {
        var f = new UIFixture();
        var rect = f.AddRect("rect", f.CanvasObject.Transform, Vector2.Zero, new Vector2(100f, 100f)).RectTransform!;
        rect.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        rect.LocalScale = new Vector3(2f, 2f, 1f);

        // 10 pixels right of the pivot: the turned rectangle's own y axis points left.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(550f, 960f), out var local));

        // Undoing the 90 degree turn takes (10, 0) to (0, -10), and undoing the scale of 2 halves
        // it to (0, -5).
        AssertClose(new Vector2(0f, -5f), local);
    }

    [Fact]
    public void FailsWithoutACanvasOrThroughAPlainObject()
    {
        var f = new UIFixture();
        var loose = new GameObject("loose", isUi: true).RectTransform!;
        // This object is created without isUi, so it breaks the chain of rectangles between below
        // and the canvas.
        var plain = new GameObject("plain", f.CanvasObject.Transform);
        var below = new GameObject("below", plain.Transform, isUi: true).RectTransform!;
        var flat = f.AddRect("flat", f.CanvasObject.Transform, Vector2.Zero, new Vector2(100f, 100f)).RectTransform!;
        // A height scaled to zero cannot be undone, so no local point exists.
        flat.LocalScale = new Vector3(1f, 0f, 1f);

        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(loose, new Vector2(5f, 5f), out var a));
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(below, new Vector2(5f, 5f), out var b));
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(flat, new Vector2(5f, 5f), out var c));
        // The three out values are added up to compare them with zero in one go.
        Assert.Equal(Vector2.Zero, a + b + c);
        Assert.False(RectTransformUtility.TryGetScreenRect(loose, out _));
    }

    // A panel stretched with insets (left 100, bottom 200, right 50, top 0); in it a badge pinned to the top-right
    // corner (pivot at its own top-right, 10 in and 20 down); in that a fill stretched with 10 on every side.
    [Theory]
    [InlineData(1080, 1920, 930f, 1860f)]
    [InlineData(1920, 1080, 3263.3333f, 1860f)]
    public void AnchorsAndStretchFollowTheCanvasWidth(int width, int height, float fillMinX, float fillMinY)
    {
        var f = new UIFixture(width, height);
        var panel = new GameObject("panel", f.CanvasObject.Transform, isUi: true);
        panel.RectTransform!.Stretch(left: 100f, bottom: 200f, right: 50f, top: 0f);
        var badge = new GameObject("badge", panel.Transform, isUi: true);
        badge.RectTransform!.Place(Vector2.One, new Vector2(-10f, -20f), new Vector2(100f, 50f), pivot: Vector2.One);
        var fill = new GameObject("fill", badge.Transform, isUi: true);
        fill.RectTransform!.Stretch(10f, 10f, 10f, 10f);

        Assert.True(RectTransformUtility.TryGetCanvasRect(panel.RectTransform, out var panelRect));
        Assert.True(RectTransformUtility.TryGetCanvasRect(badge.RectTransform, out var badgeRect));
        Assert.True(RectTransformUtility.TryGetCanvasRect(fill.RectTransform, out var fillRect));

        var canvasSize = f.Canvas.Size;
        // In portrait the panel spans (100, 200) to (1030, 1920). The badge hangs from its
        // top-right corner and spans (920, 1850) to (1020, 1900), and the fill, 10 inside on every
        // side, starts at (930, 1860). In landscape only x moves: 3413.33 - 60 - 100 + 10 =
        // 3263.33.
        AssertClose(new Vector2(100f, 200f), panelRect.Min);
        AssertClose(canvasSize - new Vector2(50f, 0f), panelRect.Max);
        AssertClose(canvasSize - new Vector2(60f, 20f), badgeRect.Max);
        AssertClose(new Vector2(100f, 50f), badgeRect.Size);
        AssertClose(new Vector2(fillMinX, fillMinY), fillRect.Min);
        AssertClose(new Vector2(80f, 30f), fillRect.Size);
    }

    [Fact]
    public void ScreenRectIsInPixelsFromTheTopLeft()
    {
        var f = new UIFixture(540, 960);
        var badge = new GameObject("badge", f.CanvasObject.Transform, isUi: true);
        // Canvas rectangle (920, 1850) to (1020, 1900) in units; half a pixel per unit.
        badge.RectTransform!.Place(Vector2.One, new Vector2(-60f, -20f), new Vector2(100f, 50f), pivot: Vector2.One);

        var screen = RectTransformUtility.GetScreenRect(badge.RectTransform);

        // The smallest screen y comes from the badge's top edge: (1920 - 1900) x 0.5 = 10.
        AssertClose(new Vector2(460f, 10f), screen.Min);
        AssertClose(new Vector2(50f, 25f), screen.Size);
        // This is the badge's bottom-left corner, so its y is (1920 - 1850) x 0.5 = 35, the lower
        // edge on screen. The next line converts it back and must return the same point.
        AssertClose(new Vector2(460f, 35f), RectTransformUtility.CanvasToScreenPoint(f.Canvas, new Vector2(920f, 1850f)));
        AssertClose(new Vector2(920f, 1850f), RectTransformUtility.ScreenToCanvasPoint(f.Canvas, new Vector2(460f, 35f)));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }
}
