using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;
using ScrapSaucer.Desktop.Rendering;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>A short line on a plate at the top of the window after the bug-report key, gone after a few seconds.</summary>
public sealed class ReplaySavedNotice
{
    private const double ShownSeconds = 4;

    // The built-in font is drawn from a 10-pixel grid: whole multiples stay crisp.
    private const float TextSize = 20f;
    private const float Padding = 14f;

    private static readonly Color Plate = new(32, 36, 58, 225);
    private static readonly Color Edge = new(255, 196, 64, 255);

    private byte[] _text = [0];
    private long _shownAt = long.MinValue;

    public void Show(string text)
    {
        _text = Encoding.UTF8.GetBytes(text + "\0");
        _shownAt = Stopwatch.GetTimestamp();
    }

    public void Draw()
    {
        if (Stopwatch.GetElapsedTime(_shownAt).TotalSeconds > ShownSeconds)
        {
            return;
        }

        var font = Raylib.GetFontDefault();
        var size = TextPainter.Measure(font, _text, TextSize, TextSize / 10f);
        var width = size.X + (2 * Padding);
        var height = size.Y + (2 * Padding);
        var plate = new Rectangle((Raylib.GetScreenWidth() - width) / 2f, 24f, width, height);
        Raylib.DrawRectangleRounded(plate, 0.5f, 8, Plate);
        Raylib.DrawRectangleRoundedLinesEx(plate, 0.5f, 8, 3f, Edge);
        TextPainter.Draw(font, _text, new Vector2(plate.X + Padding, plate.Y + Padding), 0f, TextSize, TextSize / 10f, Color.RayWhite, outline: false, Color.Black);
    }
}
