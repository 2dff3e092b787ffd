namespace ScrapSaucer.Engine.Platform;

/// <summary>Why an item or resource flow happened; the game reports only progression.</summary>
public enum AnalyticsReason
{
    Progression = 0,
}
