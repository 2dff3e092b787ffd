namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// Finds and rasterises the UI's regular and bold fonts on worker threads, both at once, so neither the two fontconfig
/// look-ups nor the atlases hold up the window: start it first, and the renderer takes the result when it is made.
/// </summary>
public sealed class FontPreparation
{
    private readonly Task<PreparedFont?> _regular;
    private readonly Task<PreparedFont?> _bold;
    private readonly Task<(string? Regular, string? Bold)> _paths;

    private FontPreparation(int baseSize, int[] codepoints)
    {
        var regularPath = Task.Run(() => FontLocator.Find("sans"));
        var boldPath = Task.Run(() => FontLocator.Find("sans:style=Bold"));
        _paths = Task.WhenAll(regularPath, boldPath).ContinueWith(_ => (regularPath.Result, boldPath.Result), TaskScheduler.Default);
        _regular = regularPath.ContinueWith(t => PreparedFont.Rasterize(t.Result, baseSize, codepoints), TaskScheduler.Default);
        // The same file twice (no bold face installed) is rasterised once.
        _bold = _paths.ContinueWith(t => t.Result.Bold is { } bold && bold != t.Result.Regular ? PreparedFont.Rasterize(bold, baseSize, codepoints) : null, TaskScheduler.Default);
    }

    public static FontPreparation Start(int baseSize, int[] codepoints) => new(baseSize, codepoints);

    internal (PreparedFont? Regular, PreparedFont? Bold) Wait() => (_regular.Result, _bold.Result);
}
