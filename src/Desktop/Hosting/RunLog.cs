using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// The run's log file in the data directory: the world's log lines and the host's warnings. Flushed per line, so it
/// survives a crash; a write that fails (a full disk) is reported once and the run goes on without the file.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const string FileName = "run.log";

    private readonly StreamWriter? _writer;
    private readonly TextWriter _console;
    private bool _disposed;
    private bool _failed;

    public RunLog(string logDirectory, TextWriter console)
    {
        _console = console;
        try
        {
            Directory.CreateDirectory(logDirectory);
            FilePath = Path.Combine(logDirectory, FileName);
            _writer = new StreamWriter(FilePath, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"scrap-saucer: cannot write the run log in '{logDirectory}': {e.Message}");
        }
    }

    public string? FilePath { get; }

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
