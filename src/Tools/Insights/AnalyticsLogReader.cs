using System.Text;
using ScrapSaucer.Engine.Storage.Files;
using ScrapSaucer.Tools.Cli;

namespace ScrapSaucer.Tools.Insights;

/// <summary>
/// Reads analytics files line by line. A line that is not a usable report is counted and skipped; one longer than
/// <see cref="MaxLineBytes"/> is never held whole. The same line in two files (the rotated file and the current one,
/// or a copy) counts once. Records come out ordered by wall time, then game time, then reading order.
/// </summary>
public static class AnalyticsLogReader
{
    /// <summary>Far above any report the game writes (a few hundred bytes).</summary>
    public const int MaxLineBytes = 64 * 1024;

    public static AnalyticsLog Read(IReadOnlyList<string> paths)
    {
        var state = new LineTally();
        foreach (var path in paths)
        {
            using var stream = Open(path);
            ReadLines(stream, Path.GetFileName(path), state);
        }

        var ordered = state.Records
            .Select((record, index) => (record, index))
            .OrderBy(r => r.record.Time)
            .ThenBy(r => r.record.GameTime)
            .ThenBy(r => r.index)
            .Select(r => r.record)
            .ToList();
        return new AnalyticsLog
        {
            Records = ordered,
            Lines = state.Lines,
            BadLines = state.BadLines,
            DuplicateLines = state.DuplicateLines,
            BadLineNotes = state.Notes,
        };
    }

    private static FileStream Open(string path)
    {
        var name = Path.GetFileName(path);
        try
        {
            return SafeFileOpener.OpenRead(path, name, followLink: true, out _);
        }
        catch (FileRefusedException exception)
        {
            throw new ToolInputException(name, exception.Problem, exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ToolInputException(name, exception is FileNotFoundException or DirectoryNotFoundException ? "no such file" : "cannot be read (" + exception.Message + ")", exception);
        }
    }

    private static void ReadLines(Stream stream, string name, LineTally state)
    {
        var buffer = new byte[64 * 1024];
        var line = new MemoryStream();
        var tooLong = false;
        var number = 0;
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            var start = 0;
            for (var i = 0; i < read; i++)
            {
                if (buffer[i] != (byte)'\n')
                {
                    continue;
                }

                Append(line, buffer.AsSpan(start, i - start), ref tooLong);
                Finish(line, ref tooLong, name, ++number, state);
                start = i + 1;
            }

            Append(line, buffer.AsSpan(start, read - start), ref tooLong);
        }

        // A last line without its end of line, as a write cut short leaves it.
        if (line.Length > 0 || tooLong)
        {
            Finish(line, ref tooLong, name, ++number, state);
        }
    }

    private static void Append(MemoryStream line, ReadOnlySpan<byte> bytes, ref bool tooLong)
    {
        if (tooLong)
        {
            return;
        }

        if (line.Length + bytes.Length > MaxLineBytes)
        {
            tooLong = true;
            line.SetLength(0);
            return;
        }

        line.Write(bytes);
    }

    private static void Finish(MemoryStream line, ref bool tooLong, string name, int number, LineTally state)
    {
        var bytes = new ReadOnlyMemory<byte>(line.GetBuffer(), 0, (int)line.Length);
        if (!bytes.IsEmpty && bytes.Span[^1] == (byte)'\r')
        {
            bytes = bytes[..^1];
        }

        var wasTooLong = tooLong;
        tooLong = false;
        if (!wasTooLong && bytes.Span.Trim(" \t"u8).IsEmpty)
        {
            line.SetLength(0);
            return;
        }

        state.Lines++;
        if (wasTooLong)
        {
            state.Bad(name, number, $"longer than {MaxLineBytes / 1024} KiB");
            line.SetLength(0);
            return;
        }

        // Latin-1 keeps every byte as one character, so two lines match exactly when their bytes do.
        if (!state.Seen.Add(Encoding.Latin1.GetString(bytes.Span)))
        {
            state.DuplicateLines++;
            line.SetLength(0);
            return;
        }

        var record = AnalyticsLineRules.Parse(bytes.ToArray(), out var problem);
        if (record is null)
        {
            state.Bad(name, number, problem);
        }
        else
        {
            state.Records.Add(record);
        }

        line.SetLength(0);
    }
}
