/*
 * Plays the game through a PlayFixture and watches the screen frame by frame while a day or a
 * level changes. FillTheDay brings up the next-day offer, Click taps a screen position, and the
 * tests then check what lies under that position, which panels overlap and what the day caption
 * reads. The level test also starts a second game in its own world, so that its first frames can
 * be seen.
 */
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.Tests.Scenes;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.UI.Canvases;

/// <summary>The moves between days and levels in the real game: nothing to press that moves away, nothing drawn over a fading panel.</summary>
public class DayTransitionTests
{
    private readonly PlayFixture _play;

    public DayTransitionTests()
    {
        var store = new MemoryKeyValueStore();
        // Has to be stored before the fixture is built, because the fixture is handed the store in
        // its constructor.
        store.SetInt(SaveConstants.Tutorial, 1);
        _play = new PlayFixture(store);
    }

    private MainBaseCanvas Main => _play.Services.MainCanvas;

    private EasyPlate NextDayPlate => Main._nextDayButtonPlate;

    /// <summary>
    /// Searched for again at each read, and the null-forgiving mark means a missing plate surfaces
    /// as a null reference at the caller.
    /// </summary>
    private DayPlate DayPlate => _play.World.FindFirstObjectOfType<DayPlate>()!;

    [Fact]
    public void The_next_day_button_stays_under_the_finger_from_the_offer_through_its_time_out()
    {
        FillTheDay();
        // Waiting for the animation to end as well means the button is measured at rest; a
        // position taken while it moves could miss it later.
        Assert.True(_play.StepUntil(() => NextDayPlate.IsShow && !NextDayPlate._showAnimation!.IsPlaying, 120));
        var spot = RectTransformUtility.GetScreenRect(Main.NextDayButton.GameObject.RectTransform!).Center;
        var ui = _play.World.UI;

        // Through the plate's whole time, its fade and the short button's arrival, the spot is always a next-day button.
        var frames = (int)((NextDayPlate._activeTime + 1.5f) * 60f);
        for (var i = 0; i < frames; i++)
        {
            // The ray may hit a graphic inside a button, so the button is looked up through the
            // parents. No hit gives null, which fails the check and is reported as nothing.
            var hit = ui.Raycast(spot)?.GetComponentInParent<Button>();
            Assert.True(hit == Main.NextDayButton || hit == Main.ShortNextDayButton, $"frame {i}: the spot hits {hit?.Name ?? "nothing"}");
            _play.StepFrames();
        }

        Assert.False(NextDayPlate.IsOnScreen);
        // The plate is gone by now, so this click goes to the short button at the same spot and
        // must advance exactly one day.
        var day = _play.DaySetter.CurrentDay;
        Click(spot);
        Assert.Equal(day + 1, _play.DaySetter.CurrentDay);
    }

    [Fact]
    public void The_new_day_banner_waits_until_the_offer_has_faded_out()
    {
        FillTheDay();
        Assert.True(_play.StepUntil(() => NextDayPlate.IsShow && !NextDayPlate._showAnimation!.IsPlaying, 120));
        var day = _play.DaySetter.CurrentDay;

        Click(RectTransformUtility.GetScreenRect(Main.NextDayButton.GameObject.RectTransform!).Center);
        Assert.Equal(day + 1, _play.DaySetter.CurrentDay);
        var shown = false;
        for (var i = 0; i < 120 && !shown; i++)
        {
            Assert.False(DayPlate.IsOnScreen && NextDayPlate.IsOnScreen, $"frame {i}: the day's banner is drawn over the fading offer");
            _play.StepFrames();
            shown = DayPlate.IsShow;
        }

        // Without this the loop could pass simply because the banner did not appear within its 120
        // frames.
        Assert.True(shown);
    }

    [Fact]
    public void A_level_that_loads_never_shows_an_empty_quota()
    {
        // A fresh world lets the checks begin before the first step, which the fixture's game
        // cannot offer once it has been built.
        var world = GameWorld.Create(2);
        var services = ScrapSaucer.Game.Session.GameSession.Start(world, ScrapSaucer.Game.Content.GameContent.Load(ScrapSaucer.Game.Content.GameContent.DefaultDirectory())).Services;
        var first = world.FindFirstObjectOfType<DayCaption>()!;
        for (var i = 0; i < 120; i++)
        {
            Assert.NotEqual("0 / 0", first._countText.Value);
            // An empty count is accepted only while the day text is empty too, so the two texts
            // have to appear together.
            Assert.False(first._dayText.Value.Length > 0 && first._countText.Value.Length == 0, $"frame {i}: a day without its quota");
            world.Step(1f / 60f);
        }

        Assert.Equal($"0 / {services.DayFiller.MaxParts}", first._countText.Value);

        var caption = _play.World.FindFirstObjectOfType<DayCaption>()!;
        _play.Services.LevelLoader.LoadNextLevel();
        for (var i = 0; i < 240; i++)
        {
            _play.StepFrames();
            Assert.NotEqual("0 / 0", caption._countText.Value);
            Assert.DoesNotContain("0/0", caption._dayText.Value, StringComparison.Ordinal);
        }

        // Compares just the total after the slash, leaving the number of parts already delivered
        // open.
        Assert.EndsWith($"/ {_play.Services.DayFiller.MaxParts}", caption._countText.Value, StringComparison.Ordinal);
    }

    private void FillTheDay()
    {
        var filler = _play.Services.DayFiller;
        // Ends only because AddPart raises CurrentPartsCount. The frame stepped afterwards lets
        // the game react to the full day.
        while (filler.CurrentPartsCount < filler.MaxParts)
        {
            filler.AddPart();
        }

        _play.StepFrames();
    }

    /// <summary>A press and release inside one frame, as a quick tap between two frames arrives.</summary>
    private void Click(System.Numerics.Vector2 spot)
    {
        var ui = _play.World.UI;
        ui.PointerDown(spot);
        ui.PointerUp(spot);
        _play.StepFrames();
    }
}
