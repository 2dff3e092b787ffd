namespace ScrapSaucer.Engine.Platform;

/// <summary>The analytics SDK as the game uses it. Calls and the initialised event happen on the main loop.</summary>
public interface IAnalyticsSdk
{
    bool IsInitialized { get; }

    /// <summary>Raised when the SDK has finished its own initialisation (possibly after the game started).</summary>
    event Action? Initialized;

    void MainMenuLoaded();

    void LevelStarted(int levelId);

    void LevelFailed();

    void LevelCompleted();

    void GameplayStarted();

    void TutorialStepStarted(int step);

    void TutorialStepCompleted();

    void ItemUpgraded(ItemUpgradeKind upgradeKind, string itemId, int itemLevel, AnalyticsReason reason, string? triggeringEventId);

    void ItemObtained(string itemId, int itemLevel, AnalyticsReason reason, string? triggeringEventId);

    void ResourceFlow(ResourceFlowKind flowKind, string currency, float flowAmount, float finalAmount, AnalyticsReason reason, string? triggeringEventId);

    /// <summary>A long-term goal was reached; an SDK without such a report ignores it.</summary>
    void MilestoneReached(string milestoneId, int milestonesReached)
    {
    }

    /// <summary>A day of a level began, asking for <paramref name="quota"/> parts; an SDK without such a report ignores it.</summary>
    void DayStarted(int levelId, int day, int quota)
    {
    }

    /// <summary>A day's quota was met with <paramref name="partsDelivered"/> parts (a quota lowered in play can ask for fewer); an SDK without such a report ignores it.</summary>
    void DayCompleted(int levelId, int day, int quota, int partsDelivered)
    {
    }
}
