using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;
using ScrapSaucer.Desktop.Rendering;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>A title and a detail line on a plate low on the screen after the bug-report key, gone after a few seconds.</summary>
public sealed class ReplaySavedNotice
{
    private const double ShownSeconds = 4;

    private const float TitleSize = 34f;
    private const float DetailSize = 22f;
    private const float Padding = 18f;
    private const float Gap = 10f;

    private static readonly Color Plate = new(32, 36, 58, 230);
    private static readonly Color Edge = new(255, 196, 64, 255);

    private byte[] _title = [0];
    private byte[] _detail = [0];
    private long _shownAt = long.MinValue;

    public void Show(string title, string detail)
    {
        _title = Encoding.UTF8.GetBytes(title + "\0");
        _detail = Encoding.UTF8.GetBytes(detail + "\0");
        _shownAt = Stopwatch.GetTimestamp();
    }

    /// <summary>In the game's own bold face, like its plates.</summary>
    public void Draw(FontSet fonts)
    {
        if (_shownAt == long.MinValue || Stopwatch.GetElapsedTime(_shownAt).TotalSeconds > ShownSeconds)
        {
            return;
        }

        var font = fonts.Bold;
        var title = TextPainter.Measure(font, _title, TitleSize, fonts.Spacing(TitleSize));
        var detail = TextPainter.Measure(font, _detail, DetailSize, fonts.Spacing(DetailSize));
        var width = MathF.Max(title.X, detail.X) + (2 * Padding);
        var height = title.Y + Gap + detail.Y + (2 * Padding);
        // Low in the middle: the game's prompts and its top bar stay readable above it.
        var plate = new Rectangle((Raylib.GetScreenWidth() - width) / 2f, (Raylib.GetScreenHeight() * 0.8f) - (height / 2f), width, height);
        Raylib.DrawRectangleRounded(plate, 0.35f, 8, Plate);
        Raylib.DrawRectangleRoundedLinesEx(plate, 0.35f, 8, 4f, Edge);
        var top = plate.Y + Padding;
        TextPainter.Draw(font, _title, new Vector2(plate.X + ((width - title.X) / 2f), top), 0f, TitleSize, fonts.Spacing(TitleSize), Edge, outline: true, Color.Black);
        TextPainter.Draw(font, _detail, new Vector2(plate.X + ((width - detail.X) / 2f), top + title.Y + Gap), 0f, DetailSize, fonts.Spacing(DetailSize), Color.RayWhite, outline: false, Color.Black);
    }
}
