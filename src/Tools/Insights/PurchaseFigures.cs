namespace ScrapSaucer.Tools.Insights;

/// <summary>What was bought: upgrades by name and skins by name, each in name order.</summary>
public sealed record PurchaseFigures(IReadOnlyList<PurchaseCount> Upgrades, IReadOnlyList<PurchaseCount> Skins);
