/*
 * Writes one piece of mismatched progress into a store, starts the game on it and checks where it
 * lands: first level, first day, and speed and capacity from the balance tables. Where a warning
 * is expected, exactly one log line may contain it. Then the bot is attached and has to deliver a
 * part, which shows that the game can be played from that state.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Autoplay;

namespace ScrapSaucer.Game.Tests.Scenes;

/// <summary>Progress saved against other content: the game starts at a sound place, says so once, and plays.</summary>
public sealed class SavedStateMismatchTests
{
    /// <summary>
    /// These texts are also the labels of the switch below. A text without a label of its own falls
    /// to the default branch and tests the strength level instead.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "a level named like the services scene", "a removed level", "a day beyond the level's days",
        "a speed off its table", "a capacity that is not a number", "a strength level beyond its table",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameStartsSoundlyWithOneLogLineAndPlays(string mismatch)
    {
        var store = new MemoryKeyValueStore();
        // Stays null for the strength case, which then skips the log check.
        string? warning = null;
        switch (mismatch)
        {
            case "a level named like the services scene":
                store.SetString("CurrentLevelName", "Services");
                warning = "Saved level \"Services\"";
                break;
            case "a removed level":
                store.SetString("CurrentLevelName", "lighthouse");
                warning = "Saved level \"lighthouse\"";
                break;
            case "a day beyond the level's days":
                store.SetInt("CurrentDay", 9);
                warning = "Saved day 9";
                break;
            case "a speed off its table":
                // The saved level is a valid one and only the value beside it is off, so the level
                // should decide the speed.
                store.SetInt("SpeedUpgrade", 2);
                store.SetFloat("Speed", 1e9f);
                warning = "Saved Speed";
                break;
            case "a capacity that is not a number":
                store.SetFloat("Capacity", float.NaN);
                warning = "Saved Capacity";
                break;
            default:
                store.SetInt("StrengthUpgrade", 500);
                break;
        }

        var play = new PlayFixture(store);

        Assert.Equal(play.Content.LevelNames[0], play.World.Scenes.ActiveScene?.Name);
        Assert.Equal(1, play.DaySetter.CurrentDay);
        var upgrades = play.Content.Balance.Upgrades;
        // Saved level 2 is the entry at index 1 of the speed table, so levels count from 1 here.
        // The other cases leave speed alone and expect the player's base value.
        var expectedSpeed = mismatch == "a speed off its table" ? upgrades.Speed[1].Value : play.Content.Balance.Player.MoveSpeed;
        Assert.Equal(expectedSpeed, play.Player._playerMoveSpeed);
        Assert.Equal(play.Content.Balance.Player.Capacity, play.Player._playerCapacity);
        if (warning is not null)
        {
            // Single fails on a missing line as well as on a repeated one.
            Assert.Single(play.World.Log.Lines, line => line.Message.Contains(warning, StringComparison.Ordinal));
        }

        // The bot comes in only after the checks above, so nothing it does can change the starting
        // state they look at.
        AutoPilot.Attach(play.World, play.Services);
        play.StepUntil(() => RunFigures.Of(play.World).PartsDelivered > 0, 3600);
        Assert.True(RunFigures.Of(play.World).PartsDelivered > 0, "nothing was delivered: the game does not play");
        Assert.Equal(0, play.World.ExceptionCount);
    }
}
