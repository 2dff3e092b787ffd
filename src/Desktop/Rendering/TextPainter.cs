using System.Numerics;
using Raylib_cs;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>Measures and draws zero-terminated UTF-8 text with an optional outline, rotation included.</summary>
public static unsafe class TextPainter
{
    private static readonly Vector2[] OutlineDirections =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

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

    public static void Draw(
        Font font,
        byte[] utf8,
        Vector2 topLeft,
        float rotation,
        float pixelSize,
        float spacing,
        Raylib_cs.Color color,
        bool outline,
        Raylib_cs.Color outlineColor)
    {
        Raylib.SetTextLineSpacing((int)(pixelSize * LineGap));
        fixed (byte* text = utf8)
        {
            if (outline)
            {
                var width = MathF.Max(1f, pixelSize * 0.07f);
                for (var i = 0; i < OutlineDirections.Length; i++)
                {
                    Raylib.DrawTextPro(font, (sbyte*)text, topLeft + OutlineDirections[i] * width, Vector2.Zero, rotation, pixelSize, spacing, outlineColor);
                }
            }

            Raylib.DrawTextPro(font, (sbyte*)text, topLeft, Vector2.Zero, rotation, pixelSize, spacing, color);
        }
    }
}
