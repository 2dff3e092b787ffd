/*
 * Each test builds labels in front of the camera and HUD that the constructor sets up, steps the
 * world once, and then reads the result from the UI system's label layout and from the labels
 * themselves. The layout runs inside that step, so labels and their settings must be in place
 * before it. One test covers pinned labels crowding at the same edge, the other covers priority
 * and hiding among unpinned labels.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.Tests.UI;

/// <summary>Labels laid out against a camera looking straight down on a 720 x 1280 window, with a HUD plate at the top.</summary>
public sealed class WorldLabelLayoutTests
{
    private readonly World _world = new(1);
    private readonly UISystem _ui;

    public WorldLabelLayoutTests()
    {
        _ui = _world.UI;
        _ui.SetScreenSize(720, 1280);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 40f, 0f);
        camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var canvas = new GameObject("hud", isUi: true);
        canvas.AddComponent<Canvas>();
        // A band over the top 200 pixels (the canvas is 1080 units wide at 720 pixels: 1.5 units a pixel).
        var band = new GameObject("band", canvas.Transform, isUi: true);
        // The band hangs from the middle of the top edge with its centre 150 units down and a
        // height of 300, so it spans 0 to 300 units, which is 300 / 1.5 = 200 pixels.
        band.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1080f, 300f));
        band.AddComponent<LabelObstacle>();
    }

    [Fact]
    public void Pinned_labels_beyond_the_same_edge_stack_on_screen_below_the_HUD_without_touching()
    {
        // So far to the side of a camera only 40 units up that the labels have to be pulled back
        // on screen.
        var far = new Vector3(0f, 0f, 400f);
        var first = Label("TRASH", far, pinned: true);
        var second = Label("UPGRADE", far, pinned: true);
        var third = Label("MORE", far + new Vector3(1f, 0f, 0f), pinned: true);

        _world.Step(1f / 60f);

        var placed = _ui.LabelLayout.PlacedRects;
        Assert.Equal(3, placed.Count);
        // Screen y grows downwards here, so a top edge at 200 or more lies below the HUD band.
        Assert.All(placed, r => Assert.True(r.Min.Y >= 200f && r.Min.X >= 0f && r.Max.X <= 720f, $"{r} off screen or under the HUD"));
        for (var a = 0; a < placed.Count; a++)
        {
            for (var b = a + 1; b < placed.Count; b++)
            {
                Assert.False(WorldLabelLayout.Overlaps(placed[a], placed[b]), $"{placed[a]} and {placed[b]}");
            }
        }

        // Laid out in the order they became live: the first keeps the edge.
        Assert.Same(first, _ui.LabelLayout.PlacedLabels[0]);
        Assert.True(placed[0].Min.Y < placed[1].Min.Y && placed[1].Min.Y < placed[2].Min.Y, $"{placed[0]} {placed[1]} {placed[2]}");
        Assert.False(first.LayoutHidden || second.LayoutHidden || third.LayoutHidden);
    }

    [Fact]
    public void A_label_of_higher_priority_keeps_its_spot_and_one_with_no_room_near_its_spot_is_hidden()
    {
        var spot = new Vector3(0f, 0f, -5f);
        var low = Label("LOW", spot, pinned: false);
        var high = Label("HIGH", spot, pinned: false);
        // The low label was created first, so creation order alone would favour it; only the
        // priority can give this one the spot.
        high.LayoutPriority = 1;
        var offScreen = Label("GONE", new Vector3(500f, 0f, 0f), pinned: false);

        _world.Step(1f / 60f);

        // A zero offset means the label stayed where its object is; the other one had to move
        // aside.
        Assert.Equal(Vector3.Zero, high.LayoutOffset);
        Assert.NotEqual(Vector3.Zero, low.LayoutOffset);
        Assert.False(low.LayoutHidden);
        Assert.True(offScreen.LayoutHidden);
        // The hidden label takes no rectangle, so only the two visible ones are counted.
        Assert.Equal(2, _ui.LabelLayout.PlacedRects.Count);
        Assert.False(WorldLabelLayout.Overlaps(_ui.LabelLayout.PlacedRects[0], _ui.LabelLayout.PlacedRects[1]));
    }

    private static TextRenderer3D Label(string text, Vector3 position, bool pinned)
    {
        var go = new GameObject(text);
        go.Transform.Position = position;
        var label = go.AddComponent<TextRenderer3D>();
        label.Text = text;
        label.FontSize = 1f;
        label.KeepOnScreen = pinned;
        return label;
    }
}
