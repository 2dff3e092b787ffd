/*
 * Steps an autoplayed session through 4500 frames, for two levels in a portrait and a landscape
 * window, and checks after each step where the label layout put its labels: inside the screen,
 * apart from each other and clear of the HUD plates. The loop also counts label frames, hidden
 * texts and tutorial prompts, and those totals are judged after it. A few hidden texts are allowed
 * there, but no frame with the tutorial plate over play. CoversPlay decides that last case.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.UI.Labels;

/// <summary>The bot plays a fresh game frame by frame; every frame the world's labels are checked as laid out on screen.</summary>
public class LabelLayoutInPlayTests
{
    /// <summary>
    /// 75 seconds of play at sixty frames a second.
    /// </summary>
    private const int Frames = 60 * 75;

    private readonly ITestOutputHelper _output;

    public LabelLayoutInPlayTests(ITestOutputHelper output) => _output = output;

    [Theory]
    [InlineData("downtown", 720, 1280)]
    [InlineData("downtown", 1280, 720)]
    [InlineData("harbour", 720, 1280)]
    [InlineData("harbour", 1280, 720)]
    public void No_label_covers_another_or_a_HUD_plate_and_every_one_is_whole_on_screen(string level, int width, int height)
    {
        var world = GameWorld.Create(7);
        var content = GameContent.Load(GameContent.DefaultDirectory());
        // A fresh player placed at the level's start, as --level does; harbour has locked buildings from its first day.
        var store = new Engine.Storage.MemoryKeyValueStore();
        store.SetString(ScrapSaucer.Game.Save.SaveConstants.CurrentLevelName, level);
        // The stored level number counts from one, so the first entry of LevelNames is saved as 1.
        // A name missing from the list would be saved as 0, since IndexOf gives -1.
        store.SetInt(ScrapSaucer.Game.Save.SaveConstants.CurrentLevelNumber, Array.IndexOf(content.LevelNames, level) + 1);
        world.Store = store;
        // The size is set before the session starts, so the game is on the tested screen from its
        // first frame.
        world.UI.SetScreenSize(width, height);
        var services = GameSession.Start(world, content, new SessionOptions { Autoplay = true }).Services;
        var layout = world.UI.LabelLayout;
        var framesWithLabels = 0;
        var mostLabels = 0;
        var hiddenTexts = 0;
        var shownTexts = 0;
        var promptFrames = 0;
        var coveringFrames = 0;
        var plate = services.TutorialPlate;

        for (var frame = 0; frame < Frames; frame++)
        {
            world.Step(1f / 60f);
            var placed = layout.PlacedRects;
            var obstacles = layout.ObstacleRects;
            framesWithLabels += placed.Count > 0 ? 1 : 0;
            // One prompt at a time: no two plates of the slot are on screen together, fading ones included.
            var onScreen = 0;
            foreach (var prompt in plate._gate!._plates)
            {
                onScreen += prompt.IsOnScreen ? 1 : 0;
            }

            Assert.True(onScreen <= 1, $"frame {frame}: {onScreen} prompts on screen at once");
            // The frames with a visible plate are counted as well as the covering ones, because
            // zero covering frames would prove nothing if the plate had never been shown.
            if (plate.IsShow && RectTransformUtility.TryGetScreenRect(plate.GameObject.RectTransform!, out var plateRect))
            {
                promptFrames++;
                coveringFrames += CoversPlay(world, plateRect) ? 1 : 0;
            }

            var texts = world.UI.WorldTexts;
            for (var t = 0; t < texts.Count; t++)
            {
                // A label that marks a place to go always finds room on screen.
                Assert.False(texts[t].KeepOnScreen && texts[t].Text.Length > 0 && texts[t].LayoutHidden, $"frame {frame}: '{texts[t].Text}' found no room");
                // Both totals count one text in one frame, so a text hidden for a second adds 60.
                // Empty texts go into neither.
                hiddenTexts += texts[t].LayoutHidden && texts[t].Text.Length > 0 ? 1 : 0;
                shownTexts += !texts[t].LayoutHidden && texts[t].Text.Length > 0 ? 1 : 0;
            }

            mostLabels = Math.Max(mostLabels, placed.Count);
            for (var a = 0; a < placed.Count; a++)
            {
                // PlacedRects and PlacedLabels are read by the same index: entry a of one belongs
                // to entry a of the other.
                var rect = placed[a];
                Assert.True(
                    rect.Min.X >= 0f && rect.Min.Y >= 0f && rect.Max.X <= width && rect.Max.Y <= height,
                    $"frame {frame}: {Name(layout.PlacedLabels[a])} at {rect} leaves the {width}x{height} screen");
                // Starting at a + 1 compares each pair once and no label with itself.
                for (var b = a + 1; b < placed.Count; b++)
                {
                    Assert.False(
                        WorldLabelLayout.Overlaps(rect, placed[b]),
                        $"frame {frame}: {Name(layout.PlacedLabels[a])} at {rect} covers {Name(layout.PlacedLabels[b])} at {placed[b]}");
                }

                for (var o = 0; o < obstacles.Count; o++)
                {
                    Assert.False(WorldLabelLayout.Overlaps(rect, obstacles[o]), $"frame {frame}: {Name(layout.PlacedLabels[a])} at {rect} enters a HUD plate at {obstacles[o]}");
                }
            }
        }

        _output.WriteLine($"{level} {width}x{height}: labels in {framesWithLabels} frames, at most {mostLabels}; texts hidden {hiddenTexts} of {hiddenTexts + shownTexts}; tutorial plate in {promptFrames} frames, over play in {coveringFrames}");
        Assert.Equal(0, world.ExceptionCount);
        // The tutorial's line stands clear of the saucer, the guide arrow and the place it points at.
        Assert.True(promptFrames > 600, $"the tutorial plate showed in {promptFrames} frames");
        Assert.True(coveringFrames == 0, $"the tutorial plate covered play in {coveringFrames} of {promptFrames} frames");
        // Hidden texts must stay below a twentieth of the shown ones, in integer division: 1000
        // shown allow at most 49 hidden.
        Assert.True(hiddenTexts < shownTexts / 20, $"texts hidden {hiddenTexts} times, shown {shownTexts}");
        // The run shows the trash, the plate and the hold labels most of the time, several at once.
        Assert.True(framesWithLabels > Frames * 0.9, $"labels shown in {framesWithLabels} of {Frames} frames");
        Assert.True(mostLabels >= 3, $"at most {mostLabels} labels at once");
        // Had the bot moved on to another level, the totals above would mix two levels.
        Assert.Equal(level, world.Scenes.ActiveScene?.Name);
    }

    /// <summary>
    /// True when the plate's rectangle contains the saucer's position, that of its hold gauge's
    /// label, or, while the guide arrow is more than half opaque, the arrow's sprite or the place
    /// it points at. Single points are tested, not outlines. A missing saucer, gauge, arrow or
    /// target counts as not covered. The active camera must exist.
    /// </summary>
    private static bool CoversPlay(World world, Rect plate)
    {
        var ui = world.UI;
        var view = new CameraView(world.Rendering.ActiveCamera!, ui.ScreenWidth, ui.ScreenHeight);
        var tutorial = world.FindFirstObjectOfType<ScrapSaucer.Game.Tutorials.Tutorial>();
        var saucer = world.FindFirstObjectOfType<ScrapSaucer.Game.Player.UFOPlayer>();
        var hull = saucer?.GetComponent<ScrapSaucer.Game.Player.HoldGauge>()?._label.Transform.Position;
        return Covers(saucer?.Transform.Position) || Covers(hull) || (tutorial?._arrow is { } arrow && arrow._spriteRenderer.Color.A > 0.5f
            && (Covers(arrow._spriteRenderer.Transform.Position) || Covers(arrow.Point?.Position)));

        // A null point, or one that cannot be projected to the screen, is not covered.
        bool Covers(System.Numerics.Vector3? point) =>
            point is { } p && view.TryProject(p, out var screen, out _) && plate.Contains(screen);
    }

    /// <summary>
    /// Used in failure messages: a 3D text is quoted by its words, which tell more than its
    /// object's name.
    /// </summary>
    private static string Name(Component label) => label switch
    {
        TextRenderer3D text => $"'{text.Text}'",
        _ => label.GameObject.Name,
    };
}
