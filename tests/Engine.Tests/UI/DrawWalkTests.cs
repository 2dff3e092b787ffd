/*
 * Checks the flat list of draw items that the UI system builds from the canvas tree, and the fill
 * geometry used for partly filled images. The walk tests build a small tree in a UIFixture, call
 * CollectDrawItems once and compare the order, alpha or placement of the items. The fill tests
 * need no fixture: they call UIFill directly with plain numbers.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.Tests.UI;

public class DrawWalkTests
{
    [Fact]
    public void ItemsComeCanvasBySortOrderThenDepthFirstInSiblingOrder()
    {
        var f = new UIFixture();
        f.Canvas.SortOrder = 1;
        var a = f.AddImage("a", f.CanvasObject.Transform, Vector2.Zero, new Vector2(10f, 10f));
        f.AddImage("a1", a.Transform, Vector2.Zero, new Vector2(10f, 10f));
        a.GameObject.AddComponent<Text>();
        var b = f.AddImage("b", f.CanvasObject.Transform, Vector2.Zero, new Vector2(10f, 10f));
        f.AddImage("hidden", b.Transform, Vector2.Zero, new Vector2(10f, 10f)).GameObject.SetActive(false);
        f.AddImage("off", b.Transform, Vector2.Zero, new Vector2(10f, 10f)).Enabled = false;
        var back = new GameObject("back", isUi: true).AddComponent<Canvas>();
        f.AddImage("behind", back.Transform, Vector2.Zero, new Vector2(10f, 10f));
        // Moving b after its children exist shows that the walk follows sibling order, not
        // creation order. On one object the image comes before the text added later, and both come
        // before the child a1.
        b.Transform.SetAsFirstSibling();

        var items = new List<UIDrawItem>();
        f.UI.CollectDrawItems(items);

        var names = new List<string>();
        foreach (var item in items)
        {
            names.Add(item.Graphic.Name + (item.Graphic is Text ? "(text)" : ""));
        }

        Assert.Equal(new[] { "behind", "b", "a", "a(text)", "a1" }, names);
    }

    [Fact]
    public void AlphaMultipliesDownLiveGroupsUntilOneIgnoresItsParents()
    {
        var f = new UIFixture();
        var outer = f.AddRect("outer", f.CanvasObject.Transform, Vector2.Zero, new Vector2(10f, 10f));
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = f.AddImage("inner", outer.Transform, Vector2.Zero, new Vector2(10f, 10f));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var ignoring = f.AddImage("ignoring", inner.Transform, Vector2.Zero, new Vector2(10f, 10f));
        var own = ignoring.GameObject.AddComponent<CanvasGroup>();
        own.Alpha = 0.8f;
        own.IgnoreParentGroups = true;
        var offGroup = f.AddImage("offGroup", outer.Transform, Vector2.Zero, new Vector2(10f, 10f));
        var disabled = offGroup.GameObject.AddComponent<CanvasGroup>();
        disabled.Alpha = 0f;
        disabled.Enabled = false;

        var items = new List<UIDrawItem>();
        f.UI.CollectDrawItems(items);

        // Outer has no graphic and yields no item, but its 0.5 still counts: inner gets 0.5 x 0.5
        // = 0.25. Ignoring keeps its own 0.8 instead of 0.8 x 0.25. The disabled group's zero is
        // left out, so offGroup keeps outer's 0.5.
        Assert.Equal(new[] { 0.25f, 0.8f, 0.5f }, items.ConvertAll(i => i.Alpha));
    }

    [Fact]
    public void PlacementCarriesCanvasScaleAndEveryAncestorsRotationAndScale()
    {
        var f = new UIFixture(540, 960);
        var spinner = f.AddRect("spinner", f.CanvasObject.Transform, new Vector2(100f, 0f), new Vector2(100f, 100f));
        spinner.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        spinner.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // 40 units right of the spinner's centre in its own axes: turned, that is 80 units up on the canvas.
        var label = f.AddRect("label", spinner.Transform, new Vector2(40f, 0f), new Vector2(60f, 20f)).AddComponent<Text>();

        var items = new List<UIDrawItem>();
        f.UI.CollectDrawItems(items);
        var item = Assert.Single(items);

        Assert.Same(label, item.Graphic);
        // The window gives half a pixel per unit, so the canvas centre is at pixel (270, 480). The
        // label sits 100 units right and 80 up from it, which is (+50, -40) pixels because screen
        // y runs down.
        AssertClose(new Vector2(320f, 440f), item.Center);
        AssertClose(new Vector2(60f, 20f), item.Size);
        // A counter-clockwise turn on the y-up canvas is negative on the y-down screen. The
        // spinner's scale 2 cancels the canvas scale 0.5, so one unit is one pixel. Turned, the 60
        // x 20 label covers 20 x 60 pixels around its centre.
        Assert.Equal(-90f, item.Rotation, 3);
        Assert.Equal(1f, item.PixelsPerUnit, 4);
        AssertClose(new Vector2(310f, 410f), item.ScreenBounds.Min);
        AssertClose(new Vector2(20f, 60f), item.ScreenBounds.Size);
    }

    /// <summary>
    /// Right is 0, bottom 90, left 180 and top 270 degrees, growing clockwise on screen. A
    /// clockwise fill starts at its origin; a counter-clockwise one ends there, so start never
    /// exceeds end: right at 0.5 runs from 0 - 180 to 0.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.25f, 270f, 360f)]
    [InlineData(FillOrigin.Bottom, true, 1f, 90f, 450f)]
    [InlineData(FillOrigin.Right, false, 0.5f, -180f, 0f)]
    [InlineData(FillOrigin.Left, true, 0f, 180f, 180f)]
    public void RadialFillAnglesAreScreenDegreesFromTheOrigin(FillOrigin origin, bool clockwise, float amount, float start, float end)
    {
        UIFill.RadialAngles(origin, clockwise, amount, 0f, out var s, out var e);

        Assert.Equal(start, s, 3);
        Assert.Equal(end, e, 3);
    }

    /// <summary>
    /// The kept part touches its origin edge: a quarter from the right starts at 50 - 25 = 25. Y
    /// points up here, so half from the top starts at 0. A horizontal fill given Bottom starts at
    /// the left, and a radial fill leaves the rectangle whole.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Bottom, 0.25f, -50f, -20f, 25f, 40f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 25f, -20f, 25f, 40f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, -50f, -20f, 100f, 20f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, -50f, 0f, 100f, 20f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.5f, -50f, -20f, 100f, 40f)]
    public void BarFillsCutTheRectangleFromTheirOrigin(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        var rect = new Rect(new Vector2(-50f, -20f), new Vector2(100f, 40f));

        var filled = UIFill.FilledRect(rect, method, origin, amount);

        AssertClose(new Vector2(x, y), filled.Min);
        AssertClose(new Vector2(w, h), filled.Size);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
