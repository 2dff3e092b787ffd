namespace ScrapSaucer.Tools.Insights;

/// <summary>Coins paid in (one flow per completed level) against coins spent (one flow per purchase).</summary>
public sealed record CoinFigures(double Earned, int Earnings, double Spent, int Spends);
