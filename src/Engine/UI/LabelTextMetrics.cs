namespace ScrapSaucer.Engine.UI;

/// <summary>
/// How wide a line of label text is, in lines of height, without a font at hand: generous per-glyph widths of a bold
/// sans face, so a host that fits the real text into this width only ever shrinks it a little.
/// </summary>
public static class LabelTextMetrics
{
    /// <summary>The host's sign textures pad the text by a quarter line in all.</summary>
    public const float HeightInLines = 1.25f;

    private const float Padding = 0.25f;

    /// <summary>The widest line's width in lines of height, padding included.</summary>
    public static float WidthInLines(string text)
    {
        var widest = 0f;
        var line = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                continue;
            }

            line += GlyphWidth(c);
        }

        return MathF.Max(widest, line) + Padding;
    }

    /// <summary>Lines of text, at least one.</summary>
    public static int LineCount(string text)
    {
        var lines = 1;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                lines++;
            }
        }

        return lines;
    }

    private static float GlyphWidth(char c) => c switch
    {
        ' ' => 0.36f,
        '/' or '.' or ',' or ':' or '!' or 'I' or 'i' or 'l' or '1' => 0.5f,
        'M' or 'W' or 'm' or 'w' => 1.02f,
        >= 'a' and <= 'z' => 0.68f,
        _ => 0.82f,
    };
}
