/*
 * Checks how a canvas scales to its window and which canvases and world objects the UI system
 * lists. Each test builds its own UIFixture, changes objects through it, then reads the result
 * straight from the canvas or from f.UI. No step runs between the change and the read, so the
 * lists must already be right when they are asked for.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The scale is the smaller of width/1080 and height/1920, and the size is pixels divided by
    /// it. For 1920 x 1080 that is min(1.78, 0.5625), so the width becomes 1920 / 0.5625 = 3413.33
    /// units. A 0 x 0 window must act like 1 x 1: scale 1/1920, 1920 units each way.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(720, 1280, 0.6666667f, 1080f, 1920f)]
    [InlineData(1920, 1080, 0.5625f, 3413.3333f, 1920f)]
    [InlineData(1080, 2400, 1f, 1080f, 2400f)]
    [InlineData(0, 0, 0.00052083336f, 1920f, 1920f)]
    public void ScaleFitsTheReferenceAndTheOtherAxisGetsMoreUnits(int width, int height, float scale, float unitsWide, float unitsHigh)
    {
        var f = new UIFixture(width, height);

        Assert.Equal(scale, f.Canvas.ScaleFactor, 4);
        Assert.Equal(unitsWide, f.Canvas.Size.X, 1);
        Assert.Equal(unitsHigh, f.Canvas.Size.Y, 1);
    }

    [Fact]
    public void ReferenceResolutionMustBePositive()
    {
        var f = new UIFixture();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => f.Canvas.ReferenceResolution = new Vector2(0f, 1920f));

        Assert.Contains("canvas", error.Message, StringComparison.Ordinal);
        // The rejected value must not be stored, not even in part.
        Assert.Equal(new Vector2(1080f, 1920f), f.Canvas.ReferenceResolution);
    }

    [Fact]
    public void CanvasesListsLiveOutermostCanvasesBySortOrderThenCreation()
    {
        var f = new UIFixture();
        f.Canvas.SortOrder = 5;
        var low = new GameObject("low", isUi: true).AddComponent<Canvas>();
        var sameAsLow = new GameObject("sameAsLow", isUi: true).AddComponent<Canvas>();
        var hidden = new GameObject("hidden", isUi: true).AddComponent<Canvas>();
        hidden.GameObject.SetActive(false);
        new GameObject("nested", low.Transform, isUi: true).AddComponent<Canvas>();
        // Low never sets an order yet must precede this zero, because ties go to the canvas
        // created first. Hidden is inactive and nested has a canvas above it, so neither is
        // listed.
        sameAsLow.SortOrder = 0;

        var names = new List<string>();
        var canvases = f.UI.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            names.Add(canvases[i].Name);
        }

        Assert.Equal(new[] { "low", "sameAsLow", "canvas" }, names);
    }

    [Fact]
    public void WorldSignsAreListedWhileLive()
    {
        var f = new UIFixture();
        var sign = new GameObject("sign").AddComponent<TextRenderer3D>();
        var ring = new GameObject("ring").AddComponent<SpriteRenderer>();
        Assert.Same(sign, Assert.Single(f.UI.WorldTexts));
        Assert.Same(ring, Assert.Single(f.UI.WorldSprites));

        sign.GameObject.SetActive(false);
        f.World.DestroyImmediate(ring.GameObject);

        Assert.Empty(f.UI.WorldTexts);
        Assert.Empty(f.UI.WorldSprites);
        sign.GameObject.SetActive(true);
        Assert.Single(f.UI.WorldTexts);
    }
}
