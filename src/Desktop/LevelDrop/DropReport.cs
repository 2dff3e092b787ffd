namespace ScrapSaucer.Desktop.LevelDrop;

/// <summary>What the worker tells the main loop: how far it is, why it stopped, or the level it made.</summary>
/// <param name="Text">The step under way, the reason, or the level's name.</param>
public readonly record struct DropReport(DropReportKind Kind, float Fraction, string Text);
