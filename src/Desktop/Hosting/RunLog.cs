using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// The run's log file in the data directory: the world's log lines and the host's warnings. Flushed per line, so it
/// survives a crash; a write that fails (a full disk) is reported once and the run goes on without the file. The
/// last runs' logs are kept beside it (run.1.log is the one before), so a crash is still readable after a restart.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const string FileName = "run.log";

    /// <summary>run.log and the logs of the four runs before it.</summary>
    public const int KeptRuns = 5;

    private readonly StreamWriter? _writer;
    private readonly TextWriter _console;
    private bool _disposed;
    private bool _failed;

    public RunLog(string logDirectory, TextWriter console)
    {
        _console = console;
        try
        {
            SafeFolder.Ensure(logDirectory, message => WriteConsole("scrap-saucer: " + message));
            FilePath = Path.Combine(logDirectory, FileName);
            Rotate(logDirectory);
            // Created new, never opened through whatever someone left in its place.
            var stream = new FileStream(FilePath, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            _writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"scrap-saucer: cannot write the run log in '{logDirectory}': {e.Message}");
        }
    }

    public string? FilePath { get; }

    /// <summary>run.log for the newest, run.N.log for the run N starts back.</summary>
    public static string NameOf(int runsBack) => runsBack == 0 ? FileName : $"run.{runsBack}.log";

    public void Write(LogLine line) => WriteLine($"[{line.Level}] {line.Message}");

    /// <summary>A line the user should see: standard error and the log.</summary>
    public void Warn(string message)
    {
        WriteConsole("scrap-saucer: " + message);
        WriteLine("[Host] " + message);
    }

    public void Info(string message) => WriteLine("[Host] " + message);

    public void Dispose()
    {
        _disposed = true;
        try
        {
            _writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Already reported when the write failed; nothing is left to lose.
        }
    }

    // Native callbacks may still arrive after the run: they are dropped, never thrown back into native code.
    private void WriteLine(string text)
    {
        if (_disposed || _failed || _writer is null)
        {
            return;
        }

        try
        {
            _writer.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            _failed = true;
            WriteConsole($"scrap-saucer: cannot write the run log '{FilePath}': {e.Message}; the run goes on without it.");
        }
    }

    // Renames only: nothing here is opened, so a pipe or a link among the old logs is moved along, never read or followed.
    private static void Rotate(string logDirectory)
    {
        for (var back = KeptRuns - 1; back >= 0; back--)
        {
            var from = Path.Combine(logDirectory, NameOf(back));
            var kind = FileKinds.Of(from);
            if (kind == FileKind.Missing)
            {
                continue;
            }

            if (kind == FileKind.Directory)
            {
                SafeFolder.MoveEntry(from, SafeFolder.FreeAsideName(from));
                continue;
            }

            if (back == KeptRuns - 1)
            {
                File.Delete(from);
            }
            else
            {
                var to = Path.Combine(logDirectory, NameOf(back + 1));
                if (FileKinds.Of(to) == FileKind.Directory)
                {
                    SafeFolder.MoveEntry(to, SafeFolder.FreeAsideName(to));
                }

                SafeFolder.MoveEntry(from, to);
            }
        }
    }

    private void WriteConsole(string text)
    {
        try
        {
            _console.WriteLine(text);
        }
        catch (IOException)
        {
            // A closed terminal must not end the game either.
        }
    }
}
