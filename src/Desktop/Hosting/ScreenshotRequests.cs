/*
 * Decides once per drawn frame which screenshots are due and writes them as PNG files.
 * CaptureIfDue serves three independent triggers: a numbered series every so many frames, a
 * pending user request, and the final picture, so one frame can produce several files. Each goes
 * through Capture, which makes the folder, reads the screen and passes the image to WritePng.
 * Failures to create the folder, encode or write end as a warning in the log and a false result,
 * so the run continues.
 */
using System.Globalization;
using Raylib_cs;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// Screenshots taken from the back buffer before it is shown: F2 into the data directory, and the one the command
/// line asked for at the last frame.
/// </summary>
public sealed class ScreenshotRequests
{
    private readonly string _directory;
    private readonly string? _finalPath;
    private readonly RunLog _log;
    /// <summary>
    /// Zero or less turns the series off; it also needs a final path, from which its file names are
    /// built.
    /// </summary>
    private readonly int _every;
    private int _frame;
    private bool _userPending;
    private bool _finalDone;
    private int _nextNumber = 1;

    public ScreenshotRequests(string directory, string? finalPath, RunLog log, int every = 0)
    {
        _every = every;
        _directory = directory;
        // Made absolute here, so a later change of the working directory does not move the
        // picture.
        _finalPath = finalPath is null ? null : Path.GetFullPath(finalPath);
        _log = log;
    }

    /// <summary>
    /// Turns false once the final picture has been attempted, whether or not it was written.
    /// </summary>
    public bool FinalPending => _finalPath is not null && !_finalDone;

    /// <summary>
    /// Only a flag: several requests before the next capture give one picture.
    /// </summary>
    public void RequestUserShot() => _userPending = true;

    /// <summary>Between drawing and EndDrawing.</summary>
    public void CaptureIfDue(bool finalFrame)
    {
        // Counts calls, so the first drawn frame is 1 and this must run exactly once per frame.
        // With a step of 60, pictures fall on frames 60, 120 and 180.
        _frame++;
        if (_every > 0 && _finalPath is not null && _frame % _every == 0)
        {
            Capture(SeriesPath(_finalPath, _frame), _log);
        }

        if (_userPending)
        {
            // Cleared before the attempt, so a failed write is not retried on each following
            // frame; the final picture's flag below works the same way.
            _userPending = false;
            var path = NextUserPath();
            if (Capture(path, _log))
            {
                _log.Warn("screenshot written to " + path);
            }
        }

        if (finalFrame && FinalPending && _finalPath is not null)
        {
            _finalDone = true;
            Capture(_finalPath, _log);
        }
    }

    public static bool Capture(string path, RunLog log)
    {
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"cannot write the screenshot '{path}': {e.Message}");
            return false;
        }

        // Flush what is batched, or the picture misses the last draws.
        Rlgl.DrawRenderBatchActive();
        // Copies the pixels into memory owned by raylib, which the garbage collector does not see;
        // UnloadImage below gives it back.
        var image = Raylib.LoadImageFromScreen();
        var written = WritePng(image, path, log);
        Raylib.UnloadImage(image);
        return written;
    }

    // Encoded in memory and written by the game's own writer: raylib's export would open the path, links and all.
    private static unsafe bool WritePng(Image image, string path, RunLog log)
    {
        var size = 0;
        byte* png;
        // Raylib reads the type as a C string, hence the explicit zero byte at the end.
        fixed (byte* type = ".png\0"u8)
        {
            png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }

        try
        {
            if (png is null || size <= 0)
            {
                log.Warn($"cannot write the screenshot '{path}': the image could not be encoded.");
                return false;
            }

            // The span points straight at raylib's buffer, which the finally block frees, so it
            // must not be used after this call.
            new AtomicFileWriter(log.Warn).Write(path, new ReadOnlySpan<byte>(png, size));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"cannot write the screenshot '{path}': {e.Message}");
            return false;
        }
        finally
        {
            if (png is not null)
            {
                Raylib.MemFree(png);
            }
        }
    }

    /// <summary>shots/a.png at frame 120 is shots/a-000120.png.</summary>
    public static string SeriesPath(string finalPath, int frame)
    {
        var directory = Path.GetDirectoryName(finalPath) ?? string.Empty;
        var name = Path.GetFileNameWithoutExtension(finalPath);
        // The result ends in .png whatever extension the final path had. Six digits keep the files
        // in frame order when sorted by name, up to frame 999999.
        return Path.Combine(directory, string.Create(CultureInfo.InvariantCulture, $"{name}-{frame:D6}.png"));
    }

    private string NextUserPath()
    {
        while (true)
        {
            var path = Path.Combine(_directory, string.Create(CultureInfo.InvariantCulture, $"screenshot-{_nextNumber:D4}.png"));
            // Advanced before the check, so a number is not handed out twice in a run even if its
            // capture fails. With 0001 and 0002 already on disk, the first call returns 0003 and
            // leaves 4 as the next number.
            _nextNumber++;
            if (!File.Exists(path))
            {
                return path;
            }
        }
    }
}
