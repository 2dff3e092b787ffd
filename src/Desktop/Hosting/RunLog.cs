using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>The run's log file in the data directory: the world's log lines and the host's warnings.</summary>
public sealed class RunLog : IDisposable
{
    public const string FileName = "run.log";

    private readonly StreamWriter? _writer;
    private readonly TextWriter _console;
    private bool _disposed;

    public RunLog(string logDirectory, TextWriter console)
    {
        _console = console;
        try
        {
            Directory.CreateDirectory(logDirectory);
            FilePath = Path.Combine(logDirectory, FileName);
            _writer = new StreamWriter(FilePath, append: false);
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
        _console.WriteLine("scrap-saucer: " + message);
        WriteLine("[Host] " + message);
    }

    public void Info(string message) => WriteLine("[Host] " + message);

    public void Dispose()
    {
        _disposed = true;
        _writer?.Dispose();
    }

    // Native callbacks may still arrive after the run: they are dropped, never thrown back into native code.
    private void WriteLine(string text)
    {
        if (!_disposed)
        {
            _writer?.WriteLine(text);
        }
    }
}
