using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.Tests.Scenes;
using ScrapSaucer.Game.Tests.Settings;

namespace ScrapSaucer.Game.Tests.LevelMap;

/// <summary>The real game with a recording analytics SDK and, when given, a settings file; and a quick way through a level.</summary>
internal static class ProgressPlay
{
    public static PlayFixture Start(IKeyValueStore store, RecordingAnalyticsSdk sdk, TempSettings? settings = null) =>
        new(store, beforeStart: w =>
        {
            w.Effects.Analytics = sdk;
            settings?.Install(w);
        });

    /// <summary>Meets every day's quota in turn, taking each next day at once, until the win screen shows.</summary>
    public static void FinishLevel(PlayFixture play)
    {
        var services = play.Services;
        for (var day = 0; day < 20 && !services.WinCanvas.GameObject.ActiveSelf; day++)
        {
            var filler = services.DayFiller;
            while (filler.CurrentPartsCount < filler.MaxParts)
            {
                filler.AddPart();
            }

            play.StepFrames(2);
            if (!services.WinCanvas.GameObject.ActiveSelf)
            {
                services.MainCanvas.NextDayButton.OnClick.Invoke();
                play.StepFrames(2);
            }
        }

        Assert.True(services.WinCanvas.GameObject.ActiveSelf, "the level should have been won");
    }

    /// <summary>Steps until the level of that name is the active scene.</summary>
    public static void WaitForLevel(PlayFixture play, string level) =>
        Assert.True(play.StepUntil(() => play.World.Scenes.ActiveScene?.Name == level && play.World.FindFirstObjectOfType<ScrapSaucer.Game.Levels.DaySetter>() is not null, 300), $"level {level} should load");
}
