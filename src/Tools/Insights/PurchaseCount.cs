namespace ScrapSaucer.Tools.Insights;

/// <summary>How often one upgrade or skin was bought, and the highest level an upgrade reached.</summary>
public sealed record PurchaseCount(string ItemId, int Count, int HighestLevel);
