namespace ScrapSaucer.Engine.Core;

/// <summary>The engine's debug log. Keeps the most recent lines for tests and forwards each line to an optional sink.</summary>
public sealed class DebugLog
{
    private const int KeptLines = 2048;
    // Full size up front: a list that grows in play would allocate in whatever frame logs its next line.
    private readonly List<LogLine> _lines = new(KeptLines);

    /// <summary>Receives every line as it is written (the host writes them to its log file).</summary>
    public Action<LogLine>? Sink { get; set; }

    public IReadOnlyList<LogLine> Lines => _lines;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string fragment)
    {
        for (var i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Message.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public void Clear() => _lines.Clear();

    private void Write(LogLevel level, string message)
    {
        if (_lines.Count == KeptLines)
        {
            _lines.RemoveRange(0, KeptLines / 2);
        }

        var line = new LogLine(level, message);
        _lines.Add(line);
        Sink?.Invoke(line);
    }
}
