namespace ScrapSaucer.Tools.Insights;

/// <summary>How many sessions entered a tutorial step, and how many of them finished it.</summary>
public sealed record FunnelStep(int Step, int Sessions, int Completed);
