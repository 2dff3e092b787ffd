namespace ScrapSaucer.Engine.Platform;

/// <summary>Whether currency came in (source) or went out (sink).</summary>
public enum ResourceFlowKind
{
    Source = 0,
    Sink = 1,
}
