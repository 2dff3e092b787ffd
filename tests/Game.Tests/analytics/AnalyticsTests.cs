/*
 * A recording SDK stands in for the real one, and the tests compare the text of its calls and the
 * world's log lines with what the analytics component should send. The component is created by
 * each test, after the constructor has installed the SDK and set the level number. The SDK begins
 * uninitialised, which lets a test choose whether initialisation completes before the component is
 * enabled, after it, or not at all.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.AnalyticsEvents;

public sealed class AnalyticsTests
{
    private readonly World _world = GameWorld.Create(1);
    private readonly RecordingAnalyticsSdk _sdk;

    public AnalyticsTests()
    {
        _sdk = new RecordingAnalyticsSdk(initialized: false);
        _world.Effects.Analytics = _sdk;
        // This number shows up as the 4 in the expected "LevelStarted 4" and "levelStarted 4".
        Statistics.CurrentLevelNumber = 4;
    }

    /// <summary>
    /// Each row holds the report to send, the log lines it writes and the SDK calls it makes. The
    /// currency reports expect an empty log, and a loaded level expects two entries in both.
    /// </summary>
    public static TheoryData<Action<Analytics>, string[], string[]> Reports => new()
    {
        { a => a.SendOnUpgrade("Strength", 3), ["upgrade Strength to level 3"], ["ItemUpgraded Upgrade Strength 3 Progression -"] },
        { a => a.SendItemObtained("UF03"), [" get skin UF03"], ["ItemObtained UF03 1 Progression -"] },
        { a => a.SendSpendCurrency(10f, 100f), [], ["ResourceFlow Sink Coins 10 100 Progression -"] },
        { a => a.SendGetCurrency(330f, 450f), [], ["ResourceFlow Source Coins 330 450 Progression -"] },
        { a => a.SendLevelCompleted(), ["LevelCompleted"], ["LevelCompleted"] },
        { a => a.SendLevelFailed(), ["LevelFailed"], ["LevelFailed"] },
        { a => a.SendTutorialStepStarted(2), ["tutorial started 2"], ["TutorialStepStarted 2"] },
        { a => a.SendTutorialStepComplete(), ["tutorial completed"], ["TutorialStepCompleted"] },
        { a => a.SendLevelLoaded(), ["LevelLoaded", "levelStarted 4"], ["MainMenuLoaded", "LevelStarted 4"] },
        { a => a.SendGamePlayStarted(), ["GameplayStarted"], ["GameplayStarted"] },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void EachReportLogsItsLineAndCallsTheSdk(Action<Analytics> send, string[] logLines, string[] sdkCalls)
    {
        var analytics = Create();
        // Creating the component can log lines of its own, such as "init", which would otherwise
        // mix with the report's.
        _world.Log.Clear();

        send(analytics);

        Assert.Equal(logLines, LogLines().ToArray());
        Assert.Equal(sdkCalls, _sdk.Lines());
    }

    [Fact]
    public void AReadySdkGetsTheStartOfPlayDuringTheEnable()
    {
        _sdk.CompleteInitialization();

        Create();

        Assert.Equal(["MainMenuLoaded", "LevelStarted 4", "GameplayStarted"], _sdk.Lines());
        Assert.Equal(["init", "LevelLoaded", "levelStarted 4", "GameplayStarted"], LogLines());
        // With the SDK ready beforehand, no subscription may stay behind, or a later event would
        // repeat the start of play.
        Assert.Equal(0, _sdk.InitializedSubscriberCount);
    }

    [Fact]
    public void ALateSdkGetsTheStartOfPlayOnEachInitialisedEventWhileEnabled()
    {
        var analytics = Create();
        Assert.Empty(_sdk.Calls);

        _sdk.CompleteInitialization();
        Assert.Equal(["MainMenuLoaded", "LevelStarted 4", "GameplayStarted"], _sdk.Lines());

        // A second event sends the same three reports again, so 3 + 3 = 6 calls.
        _sdk.CompleteInitialization();
        Assert.Equal(6, _sdk.Calls.Count);

        // Disabling drops the subscription, so the third event leaves the count at 6.
        analytics.Enabled = false;
        Assert.Equal(0, _sdk.InitializedSubscriberCount);
        _sdk.CompleteInitialization();
        Assert.Equal(6, _sdk.Calls.Count);
    }

    private Analytics Create() => new GameObject("analytics").AddComponent<Analytics>();

    private List<string> LogLines()
    {
        var lines = new List<string>();
        foreach (var line in _world.Log.Lines)
        {
            lines.Add(line.Message);
        }

        return lines;
    }
}
