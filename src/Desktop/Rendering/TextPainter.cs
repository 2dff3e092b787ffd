using System.Numerics;
using Raylib_cs;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// Measures and draws zero-terminated UTF-8 text with an optional outline, rotation included. With the font's outline
/// atlas the outline is one pass; without it (raylib's own font, or text too small for the atlas's outline width) it
/// is the text drawn eight times round the compass.
/// </summary>
public static unsafe class TextPainter
{
    /// <summary>Outline width relative to the font size (at least a pixel).</summary>
    public const float OutlineWidth = 0.07f;

    /// <summary>Extra pixels between lines, relative to the font size.</summary>
    public const float LineGap = 0.12f;

    public static Vector2 Measure(Font font, byte[] utf8, float pixelSize, float spacing)
    {
        Raylib.SetTextLineSpacing((int)(pixelSize * LineGap));
        fixed (byte* text = utf8)
        {
            return Raylib.MeasureTextEx(font, (sbyte*)text, pixelSize, spacing);
        }
    }

    /// <summary>
    /// Draws text whose lines are each centred in a block of <paramref name="blockWidth"/> pixels starting at
    /// <paramref name="topLeft"/>; a one-line text is drawn as it is. Lines are copied into a reused buffer, so this
    /// allocates nothing.
    /// </summary>
    public static void DrawCentredLines(
        Font font,
        byte[] utf8,
        Vector2 topLeft,
        float blockWidth,
        float rotation,
        float pixelSize,
        float spacing,
        Raylib_cs.Color color,
        bool outline,
        Raylib_cs.Color outlineColor,
        Texture2D outlineAtlas = default)
    {
        var length = Array.IndexOf(utf8, (byte)0);
        length = length < 0 ? utf8.Length : length;
        if (blockWidth <= 0f || Array.IndexOf(utf8, (byte)'\n', 0, length) < 0)
        {
            Draw(font, utf8, topLeft, rotation, pixelSize, spacing, color, outline, outlineColor, outlineAtlas);
            return;
        }

        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        var lineHeight = pixelSize + (int)(pixelSize * LineGap);
        var start = 0;
        var line = 0;
        while (start <= length)
        {
            var end = Array.IndexOf(utf8, (byte)'\n', start, length - start);
            end = end < 0 ? length : end;
            var count = end - start;
            if (_line.Length < count + 1)
            {
                _line = new byte[Math.Max(count + 1, _line.Length * 2)];
            }

            Array.Copy(utf8, start, _line, 0, count);
            _line[count] = 0;
            var width = Measure(font, _line, pixelSize, spacing).X;
            var offset = new Vector2((blockWidth - width) * 0.5f, line * lineHeight);
            var rotated = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
            Draw(font, _line, topLeft + rotated, rotation, pixelSize, spacing, color, outline, outlineColor, outlineAtlas);
            start = end + 1;
            line++;
        }
    }

    [ThreadStatic]
    private static byte[]? _lineBuffer;

    private static byte[] _line
    {
        get => _lineBuffer ??= new byte[256];
        set => _lineBuffer = value;
    }

    public static void Draw(
        Font font,
        byte[] utf8,
        Vector2 topLeft,
        float rotation,
        float pixelSize,
        float spacing,
        Raylib_cs.Color color,
        bool outline,
        Raylib_cs.Color outlineColor,
        Texture2D outlineAtlas = default)
    {
        Raylib.SetTextLineSpacing((int)(pixelSize * LineGap));
        fixed (byte* text = utf8)
        {
            // The atlas's outline is the font size times the width, which falls short of the one-pixel floor below it.
            if (outline && outlineAtlas.Id != 0 && pixelSize * OutlineWidth >= 1f)
            {
                var outlined = font;
                outlined.Texture = outlineAtlas;
                Raylib.DrawTextPro(outlined, (sbyte*)text, topLeft, Vector2.Zero, rotation, pixelSize, spacing, outlineColor);
            }
            else if (outline)
            {
                var width = MathF.Max(1f, pixelSize * OutlineWidth);
                var directions = OutlineAtlas.Directions;
                for (var i = 0; i < directions.Length; i += 2)
                {
                    var shift = new Vector2(directions[i], directions[i + 1]) * width;
                    Raylib.DrawTextPro(font, (sbyte*)text, topLeft + shift, Vector2.Zero, rotation, pixelSize, spacing, outlineColor);
                }
            }

            Raylib.DrawTextPro(font, (sbyte*)text, topLeft, Vector2.Zero, rotation, pixelSize, spacing, color);
        }
    }
}
