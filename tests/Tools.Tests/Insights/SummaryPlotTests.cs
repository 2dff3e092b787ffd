/*
 * Runs analytics-summary with a plot path and checks the image it leaves on disk, skipping the
 * test where the drawing library cannot work.
 */
using ScrapSaucer.Testing;
using SkiaSharp;

namespace ScrapSaucer.Tools.Tests.Insights;

public sealed class SummaryPlotTests
{
    /// <summary>
    /// The eight-byte signature that opens every PNG file.
    /// </summary>
    private static readonly byte[] PngMagic = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    [Fact]
    public void ThePlotIsWrittenAsAPngBesideNoLeftovers()
    {
        Skips.Unless(CanDraw(out var why), "SkiaSharp cannot draw here: " + why);
        using var scratch = new ScratchFolder();
        var path = Path.Combine(scratch.Path, "insights.png");
        // Puts a file at the target first, so the run must replace it and not merely create it.
        File.WriteAllText(path, "an older plot");

        var run = ToolRun.Of("analytics-summary", InsightsFixture.Rotated, InsightsFixture.Current, "--plot", path);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("wrote " + path, run.Output, StringComparison.Ordinal);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(PngMagic, bytes[..8]);
        using var image = SKBitmap.Decode(bytes);
        Assert.Equal((1400, 600), (image.Width, image.Height));
        // The plot must be the only entry in the folder, so a temporary file left behind fails the
        // test.
        Assert.Equal([path], Directory.GetFileSystemEntries(scratch.Path));
    }

    /// <summary>
    /// Tries a tiny surface to find out whether SkiaSharp's native library loads. Load failures and
    /// a null surface give a reason to skip; other exceptions still fail the test.
    /// </summary>
    private static bool CanDraw(out string why)
    {
        try
        {
            using var surface = SKSurface.Create(new SKImageInfo(4, 4));
            why = surface is null ? "no surface" : string.Empty;
            return surface is not null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or TypeInitializationException or BadImageFormatException)
        {
            why = exception.Message;
            return false;
        }
    }
}
