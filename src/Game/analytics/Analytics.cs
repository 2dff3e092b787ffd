/*
 * Passes game events to the analytics SDK found through the world's effects, writing a log line
 * before most reports. On enable it either reports the level load and gameplay start at once, when
 * the SDK is already initialised, or subscribes to the SDK's initialised event and reports them
 * from there. Disabling drops that subscription. The other reports don't check that the SDK is
 * ready; they forward their arguments straight away. Level numbers come from the saved statistics
 * at the moment of the report.
 */
using System.Globalization;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.Save;

namespace ScrapSaucer.Game.AnalyticsEvents;

/// <summary>Turns game events into analytics reports, and reports the start of play once the SDK is ready.</summary>
public sealed class Analytics : Behaviour
{
    private const string Currency = "Coins";

    /// <summary>
    /// Each set formats its lines for 0 to 63 when constructed. For(5) returns the stored "tutorial
    /// started 5", while 64 or a negative number is formatted on each call.
    /// </summary>
    private static readonly NumberedLogLines TutorialStartedLines = new("tutorial started {0}");
    private static readonly NumberedLogLines DayStartedLines = new("day {0} started");
    private static readonly NumberedLogLines DayCompletedLines = new("day {0} completed");

    // The SDK whose initialised event we joined, so the same one is left on disable.
    private IAnalyticsSdk? _waitingOn;
    /// <summary>
    /// Made on the first wait and kept, so enabling again while the SDK is still starting creates
    /// no second delegate.
    /// </summary>
    private Action? _onInitialized;

    /// <summary>
    /// Looked up on each use, so methods that need one SDK throughout hold it in a local.
    /// </summary>
    private IAnalyticsSdk Sdk => World.Effects.Analytics;

    public void OnInitialized()
    {
        World.Log.Info("init");
        SendLevelLoaded();
        SendGamePlayStarted();
    }

    public void SendLevelLoaded()
    {
        World.Log.Info("LevelLoaded");
        OnLevelLoaded(string.Empty);
    }

    public void OnLevelLoaded(string levelName)
    {
        var sdk = Sdk;
        var levelNumber = Statistics.CurrentLevelNumber;
        sdk.MainMenuLoaded();
        sdk.LevelStarted(levelNumber);
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "levelStarted {0}", levelNumber));
    }

    public void SendGamePlayStarted()
    {
        World.Log.Info("GameplayStarted");
        Sdk.GameplayStarted();
    }

    public void SendLevelFailed()
    {
        World.Log.Info("LevelFailed");
        Sdk.LevelFailed();
    }

    public void SendLevelCompleted()
    {
        World.Log.Info("LevelCompleted");
        Sdk.LevelCompleted();
    }

    public void SendTutorialStepStarted(int index)
    {
        World.Log.Info(TutorialStartedLines.For(index));
        Sdk.TutorialStepStarted(index);
    }

    public void SendTutorialStepComplete()
    {
        World.Log.Info("tutorial completed");
        Sdk.TutorialStepCompleted();
    }

    public static string UpgradeLogLine(string upgradeName, int level) =>
        string.Format(CultureInfo.InvariantCulture, "upgrade {0} to level {1}", upgradeName, level);

    /// <summary>
    /// Builds the log line on every call; a caller that must not allocate in play makes it earlier
    /// with UpgradeLogLine and uses the other overload.
    /// </summary>
    public void SendOnUpgrade(string upgradeName, int level) => SendOnUpgrade(upgradeName, level, UpgradeLogLine(upgradeName, level));

    /// <summary>As <see cref="SendOnUpgrade(string, int)"/> with its log line made beforehand.</summary>
    public void SendOnUpgrade(string upgradeName, int level, string logLine)
    {
        World.Log.Info(logLine);
        Sdk.ItemUpgraded(ItemUpgradeKind.Upgrade, upgradeName, level, AnalyticsReason.Progression, null);
    }

    public void SendItemObtained(string itemName)
    {
        World.Log.Info(" get skin " + itemName);
        Sdk.ItemObtained(itemName, 1, AnalyticsReason.Progression, null);
    }

    public static string MilestoneLogLine(string milestoneId) => "milestone " + milestoneId;

    /// <summary>A milestone was reached; <paramref name="logLine"/> is its <see cref="MilestoneLogLine"/>, made beforehand.</summary>
    public void SendMilestoneReached(string milestoneId, int milestonesReached, string logLine)
    {
        World.Log.Info(logLine);
        Sdk.MilestoneReached(milestoneId, milestonesReached);
    }

    /// <summary>A day began; <paramref name="day"/> counts from 1, as the day plate shows it.</summary>
    public void SendDayStarted(int day, int quota)
    {
        World.Log.Info(DayStartedLines.For(day));
        Sdk.DayStarted(Statistics.CurrentLevelNumber, day, quota);
    }

    /// <summary>
    /// The level is read here, not passed in, so report a day before the current level number moves
    /// on.
    /// </summary>
    public void SendDayCompleted(int day, int quota, int partsDelivered)
    {
        World.Log.Info(DayCompletedLines.For(day));
        Sdk.DayCompleted(Statistics.CurrentLevelNumber, day, quota, partsDelivered);
    }

    /// <summary>
    /// The amount goes through with its sign unchanged; the Sink kind is what marks it as spending.
    /// Neither currency report writes a log line.
    /// </summary>
    public void SendSpendCurrency(float spendValue, float currentValue) =>
        Sdk.ResourceFlow(ResourceFlowKind.Sink, Currency, spendValue, currentValue, AnalyticsReason.Progression, null);

    public void SendGetCurrency(float flowAmount, float currentValue) =>
        Sdk.ResourceFlow(ResourceFlowKind.Source, Currency, flowAmount, currentValue, AnalyticsReason.Progression, null);

    protected override void OnEnable()
    {
        var sdk = Sdk;
        // A ready SDK is reported to on every enable, not only the first, and _waitingOn stays
        // null.
        if (sdk.IsInitialized)
        {
            OnInitialized();
            return;
        }

        _waitingOn = sdk;
        sdk.Initialized += _onInitialized ??= OnInitialized;
    }

    protected override void OnDisable()
    {
        // Null means the last enable found the SDK ready, so there is no subscription to drop.
        if (_waitingOn is null)
        {
            return;
        }

        _waitingOn.Initialized -= _onInitialized;
        _waitingOn = null;
    }
}
