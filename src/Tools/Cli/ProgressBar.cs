using ScrapSaucer.Tools.Levels;

namespace ScrapSaucer.Tools.Cli;

/// <summary>A one-line progress bar on standard error; it draws only on a terminal and wipes itself when done.</summary>
public sealed class ProgressBar : ILevelProgress, IDisposable
{
    private const int Width = 30;

    private readonly TextWriter? _error;
    private readonly string _label;
    private int _shownPercent = -1;
    private bool _wiped;

    public ProgressBar(string label, TextWriter error, bool interactive)
    {
        _label = label;
        _error = interactive ? error : null;
    }

    /// <summary>Shows <paramref name="done"/> of <paramref name="total"/>; redraws only when the percentage changes.</summary>
    public void Report(long done, long total)
    {
        if (_error is null || total <= 0 || _wiped)
        {
            return;
        }

        var percent = (int)Math.Clamp(done * 100 / total, 0, 100);
        if (percent == _shownPercent)
        {
            return;
        }

        _shownPercent = percent;
        var filled = percent * Width / 100;
        _error.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] {percent,3}% {_label}");
        _error.Flush();
    }

    /// <summary>The bar belongs to the reading; any later step wipes it.</summary>
    public void Stage(LevelStage stage)
    {
        if (stage != LevelStage.Reading)
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        if (_error is not null && _shownPercent >= 0 && !_wiped)
        {
            _error.Write("\r" + new string(' ', Width + 8 + _label.Length) + "\r");
            _error.Flush();
        }

        // Wiped once; a later report or wipe draws nothing.
        _shownPercent = 100;
        _wiped = true;
    }
}
