namespace ScrapSaucer.Tools.Insights;

/// <summary>What an analytics argument must hold for the summary to use it.</summary>
public enum ArgumentKind
{
    WholeNumber,
    Number,
    Text,
}
