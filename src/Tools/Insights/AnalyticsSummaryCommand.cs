/*
 * Runs the summary from end to end: the plot path is checked, level names and log files are read,
 * the builder sums the records, and the result goes to output and, when a path is given, to a PNG.
 * Warnings and skipped lines go to error, which keeps output fit for a JSON reader.
 */
using System.Text.Json;
using ScrapSaucer.Engine.Storage.Files;
using ScrapSaucer.Tools.Cli;

namespace ScrapSaucer.Tools.Insights;

/// <summary>Reads analytics files and prints what the players did, as text or JSON, and draws it when asked.</summary>
public static class AnalyticsSummaryCommand
{
    public static int Run(IReadOnlyList<string> files, string? contentDirectory, bool json, string? plotPath, TextWriter output, TextWriter error)
    {
        // Refused before any reading, so a bad path costs nothing.
        if (plotPath is not null)
        {
            CheckPlotPath(plotPath);
        }

        // A folder the caller names must hold a usable list or this throws, while the default one
        // may be missing or broken and levels then show by number.
        var names = contentDirectory is null ? LevelNames.FromDefault(error.WriteLine) : LevelNames.From(contentDirectory);
        var log = AnalyticsLogReader.Read(files);
        foreach (var note in log.BadLineNotes)
        {
            error.WriteLine("skipped " + note);
        }

        var summary = PlaySummaryBuilder.Build(log, names.Of);
        if (json)
        {
            output.WriteLine(JsonSerializer.Serialize(summary, InsightsJsonContext.Default.PlaySummary));
        }
        else
        {
            SummaryText.Write(summary, output);
        }

        if (plotPath is not null)
        {
            new AtomicFileWriter(error.WriteLine).Write(plotPath, SummaryPlot.Png(summary));
            // Under --json the output must stay one JSON object, so the path is not reported.
            if (!json)
            {
                output.WriteLine();
                output.WriteLine("wrote " + plotPath);
            }
        }

        return ToolExitCodes.Ok;
    }

    private static void CheckPlotPath(string path)
    {
        // Case is ignored, so .PNG passes as well.
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new ToolInputException("--plot", $"'{path}' must name a .png file");
        }

        try
        {
            AtomicFileWriter.CheckWritable(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ToolInputException("--plot", $"cannot write '{path}': {exception.Message}");
        }
    }
}
