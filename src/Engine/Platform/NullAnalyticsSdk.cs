namespace ScrapSaucer.Engine.Platform;

/// <summary>An SDK that is ready at once and sends nothing: for hosts without an analytics service.</summary>
public sealed class NullAnalyticsSdk : IAnalyticsSdk
{
    public bool IsInitialized => true;

    // Never raised: the SDK is initialised from the start.
    public event Action? Initialized
    {
        add { }
        remove { }
    }

    public void MainMenuLoaded() { }

    public void LevelStarted(int levelId) { }

    public void LevelFailed() { }

    public void LevelCompleted() { }

    public void GameplayStarted() { }

    public void TutorialStepStarted(int step) { }

    public void TutorialStepCompleted() { }

    public void ItemUpgraded(ItemUpgradeKind upgradeKind, string itemId, int itemLevel, AnalyticsReason reason, string? triggeringEventId) { }

    public void ItemObtained(string itemId, int itemLevel, AnalyticsReason reason, string? triggeringEventId) { }

    public void ResourceFlow(ResourceFlowKind flowKind, string currency, float flowAmount, float finalAmount, AnalyticsReason reason, string? triggeringEventId) { }
}
