/*
 * Checks that the title card holds the screen until the player, or the autopilot, does something,
 * and that the first prompts queue behind it. Each test starts a PlayFixture with keepTitle set,
 * so the title is still up after the fixture's idle frames, then sends an input and steps frames
 * until the title has gone. The second test follows the queue: title, day banner, tutorial plate.
 */
using System.Numerics;
using ScrapSaucer.Game.Autoplay;
using ScrapSaucer.Game.Tests.Scenes;

namespace ScrapSaucer.Game.Tests.Title;

public class TitleCardTests
{
    [Theory]
    [InlineData("press")]
    [InlineData("key")]
    [InlineData("bot")]
    [InlineData("esc")]
    public void TheTitleStaysUntilTheFirstInputThenFadesAway(string input)
    {
        var play = new PlayFixture(keepTitle: true);
        var title = play.Services.TitleCard;
        // The fixture has already run some seconds of play with no input.
        Assert.True(title.GameObject.ActiveSelf);
        Assert.False(title.Dismissed);

        switch (input)
        {
            case "press":
                play.World.UI.PointerDown(new Vector2(540f, 1500f));
                break;
            case "key":
                play.Services.KeySteering.Push(new Vector2(-1f, 0f));
                break;
            case "bot":
                AutoPilot.Attach(play.World, play.Services);
                break;
            case "esc":
                play.Services.PauseMenu.HandleEscape();
                play.Services.PauseMenu.HandleEscape();
                break;
        }

        play.StepFrames(60);

        Assert.True(title.Dismissed);
        Assert.False(title.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDayBannerWaitsForTheTitleToGoAndTheFirstPromptForTheBanner()
    {
        var play = new PlayFixture(keepTitle: true, frames: 300);
        var dayPlate = play.World.FindFirstObjectOfType<Game.UI.DayPlate>()!;
        var tutorial = play.Services.TutorialPlate;
        Assert.True(play.Services.TitleCard.GameObject.ActiveSelf);
        Assert.False(dayPlate.IsOnScreen || tutorial.IsOnScreen);
        // The banner is pending rather than skipped: it is held back while the title is up.
        Assert.True(dayPlate.IsPending);

        play.Services.KeySteering.Push(new Vector2(1f, 0f));
        Assert.True(play.StepUntil(() => dayPlate.IsShow, 120));
        Assert.False(play.Services.TitleCard.GameObject.ActiveSelf);
        // The plate may not share the screen with the banner, so it is checked as absent at the
        // moment the banner shows.
        Assert.False(tutorial.IsOnScreen);

        Assert.True(play.StepUntil(() => tutorial.IsShow, 400));
        Assert.False(dayPlate.IsOnScreen);
    }
}
