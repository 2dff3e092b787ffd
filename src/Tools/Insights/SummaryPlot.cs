/*
 * Draws the tutorial funnel and the median level times as bar charts and returns them as the bytes
 * of one PNG. Png builds both plots, renders each on its own half-width surface through DrawInto,
 * and copies the halves onto a shared canvas before encoding. Funnel and LevelTimes only gather
 * bars and labels; BarChart gives both the same styling and handles a chart without bars. Numbers
 * are formatted with the invariant culture, so the picture doesn't vary with the machine's
 * settings.
 */
using System.Globalization;
using ScottPlot;
using SkiaSharp;

namespace ScrapSaucer.Tools.Insights;

/// <summary>The tutorial funnel and the median level times, side by side in one PNG.</summary>
public static class SummaryPlot
{
    /// <summary>
    /// Size of the whole picture in pixels; each chart gets half the width, 700 by 600.
    /// </summary>
    public const int Width = 1400;
    public const int Height = 600;

    // The plotting library's own sans choice is not installed on a plain Linux machine, where Skia then falls back
    // to a serif face; DejaVu Sans is there wherever the game's fonts are.
    private static readonly string Typeface = IsInstalled("DejaVu Sans") ? "DejaVu Sans" : Fonts.Sans;

    public static byte[] Png(PlaySummary summary)
    {
        using var funnel = Funnel(summary);
        using var levels = LevelTimes(summary);
        using var surface = NewSurface(Width, Height);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        // Each chart on a surface of its own: a plot clears whatever canvas it is drawn on.
        DrawInto(canvas, funnel, 0);
        DrawInto(canvas, levels, Width / 2);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the encoded bytes into a managed array, since the native data is released when
        // the method returns.
        return data.ToArray();
    }

    /// <summary>
    /// Renders the plot at half size and places its left edge at the given x: 0 for the funnel, 700
    /// for the level times.
    /// </summary>
    private static void DrawInto(SKCanvas canvas, Plot plot, int left)
    {
        using var half = NewSurface(Width / 2, Height);
        plot.Render(half);
        using var image = half.Snapshot();
        canvas.DrawImage(image, left, 0);
    }

    /// <summary>
    /// Skia reports a failed creation by returning null; this turns it into an exception at once,
    /// so callers can use the surface unchecked.
    /// </summary>
    private static SKSurface NewSurface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height)) ?? throw new InvalidOperationException("no drawing surface could be made");

    private static Plot Funnel(PlaySummary summary)
    {
        var bars = new List<Bar>();
        var labels = new List<string>();
        var total = summary.Sessions;
        foreach (var step in summary.Funnel)
        {
            // The share is of all sessions, not of the previous step: 30 of 40 sessions reads 75%.
            // With no sessions it is 0, which avoids a division by zero.
            var share = total > 0 ? step.Sessions * 100.0 / total : 0;
            // The position is the number of bars added so far, giving 0, 1, 2 and so on; the label
            // added right after takes the same index.
            bars.Add(new Bar
            {
                Position = bars.Count,
                Value = step.Sessions,
                Label = $"{step.Sessions} ({share.ToString("0", CultureInfo.InvariantCulture)}%)",
                FillColor = new Color(52, 152, 219),
            });
            labels.Add("step " + step.Step.ToString(CultureInfo.InvariantCulture));
        }

        var plot = BarChart($"Tutorial funnel ({Plural(total, "session")})", "sessions that reached the step", bars, labels, "no tutorial steps");
        // Sessions are whole: no tick between 0 and 1.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        return plot;
    }

    private static Plot LevelTimes(PlaySummary summary)
    {
        var bars = new List<Bar>();
        var labels = new List<string>();
        foreach (var level in summary.Levels)
        {
            // A level without a median gets neither bar nor label. Positions count bars rather
            // than levels, so skipping one leaves no gap.
            if (level.MedianSeconds is not { } seconds)
            {
                continue;
            }

            bars.Add(new Bar
            {
                Position = bars.Count,
                Value = seconds,
                Label = $"{seconds.ToString("0.#", CultureInfo.InvariantCulture)} s (n={level.Completions})",
                FillColor = new Color(230, 126, 34),
            });
            labels.Add(level.Name);
        }

        return BarChart("Median time to finish a level", "game seconds", bars, labels, "no completed levels");
    }

    private static Plot BarChart(string title, string yLabel, List<Bar> bars, List<string> labels, string empty)
    {
        var plot = new Plot();
        plot.Font.Set(Typeface);
        plot.Title(title, size: 24);
        plot.YLabel(yLabel, size: 18);
        plot.Axes.Bottom.TickLabelStyle.FontSize = 18;
        plot.Axes.Left.TickLabelStyle.FontSize = 16;
        // With nothing to draw, a centred note replaces the bars and the bottom ticks are cleared.
        // The plot is still returned, so its half of the picture is never missing.
        if (bars.Count == 0)
        {
            var note = plot.Add.Annotation(empty, Alignment.MiddleCenter);
            note.LabelFontSize = 20;
            plot.Axes.Bottom.SetTicks([], []);
            return plot;
        }

        var plottable = plot.Add.Bars(bars);
        plottable.ValueLabelStyle.FontSize = 16;
        // Ticks pair positions and labels by index, so both lists must have the same length and
        // order.
        plot.Axes.Bottom.SetTicks(bars.Select(b => b.Position).ToArray(), labels.ToArray());
        plot.Axes.Bottom.MajorTickStyle.Length = 0;
        plot.Axes.Left.MinorTickStyle.Length = 0;
        plot.HideGrid();
        // Bars stand on the axis, with room above the tallest for its label.
        plot.Axes.Margins(bottom: 0, top: 0.15);
        return plot;
    }

    private static bool IsInstalled(string family)
    {
        using var typeface = SKFontManager.Default.MatchFamily(family);
        // The font manager may answer with a substitute family or with null, so only an exact name
        // match counts as installed.
        return typeface?.FamilyName == family;
    }

    private static string Plural(int count, string noun) => $"{count.ToString(CultureInfo.InvariantCulture)} {noun}{(count == 1 ? string.Empty : "s")}";
}
