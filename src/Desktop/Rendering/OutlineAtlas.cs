namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// Turns a font atlas's coverage into its outline's: each pixel gets the coverage that drawing the glyphs eight times,
/// shifted by the outline width round the compass, blends up to (one minus the product of what each copy leaves
/// through). Drawn in the outline colour under the fill, one pass then looks as the eight did.
/// </summary>
public static class OutlineAtlas
{
    private const float Diagonal = 0.7071f;

    /// <summary>The eight directions the outline is shifted in, as the text painter's fallback draws them.</summary>
    public static ReadOnlySpan<float> Directions =>
    [
        1f, 0f, -1f, 0f, 0f, 1f, 0f, -1f,
        Diagonal, Diagonal, -Diagonal, Diagonal, Diagonal, -Diagonal, -Diagonal, -Diagonal,
    ];

    /// <summary>
    /// Writes into <paramref name="outline"/> the outline coverage of <paramref name="coverage"/> (both
    /// <paramref name="width"/> by <paramref name="height"/>, one byte a pixel) for an outline
    /// <paramref name="radius"/> pixels wide; shifted copies are sampled bilinearly, outside the image reads as empty.
    /// </summary>
    /// <remarks>Rows are worked on in parallel: the atlas is made beside the window's start, which waits for it.</remarks>
    public static void Dilate(byte[] coverage, byte[] outline, int width, int height, float radius)
    {
        if (coverage.Length < width * height || outline.Length < width * height)
        {
            throw new ArgumentException("the buffers are smaller than the image");
        }

        Parallel.For(0, height, y => DilateRow(coverage, outline, width, height, radius, y));
    }

    private static void DilateRow(byte[] coverage, byte[] outline, int width, int height, float radius, int y)
    {
        var directions = Directions;
        for (var x = 0; x < width; x++)
        {
            var through = 1f;
            for (var d = 0; d < directions.Length; d += 2)
            {
                // A copy drawn shifted by +offset covers this pixel with the source's coverage at -offset.
                var a = Sample(coverage, width, height, x - (directions[d] * radius), y - (directions[d + 1] * radius));
                through *= 1f - a;
            }

            outline[(y * width) + x] = (byte)MathF.Round((1f - through) * 255f);
        }
    }

    private static float Sample(ReadOnlySpan<byte> coverage, int width, int height, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var top = Lerp(At(coverage, width, height, x0, y0), At(coverage, width, height, x0 + 1, y0), fx);
        var bottom = Lerp(At(coverage, width, height, x0, y0 + 1), At(coverage, width, height, x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy) / 255f;
    }

    private static float At(ReadOnlySpan<byte> coverage, int width, int height, int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0f : coverage[(y * width) + x];

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
