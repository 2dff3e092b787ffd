using ScrapSaucer.Desktop.Rendering;

namespace ScrapSaucer.Desktop.Tests;

public sealed class OutlineAtlasTests
{
    private const int Size = 21;

    [Theory]
    [InlineData(13, 10, 255)]
    [InlineData(7, 10, 255)]
    [InlineData(10, 13, 255)]
    [InlineData(10, 7, 255)]
    [InlineData(10, 10, 0)]
    [InlineData(12, 10, 0)]
    [InlineData(0, 0, 0)]
    public void A_lone_pixel_spreads_to_the_outline_width_round_the_compass(int x, int y, int expected)
    {
        var coverage = new byte[Size * Size];
        coverage[(10 * Size) + 10] = 255;

        var outline = Dilate(coverage, radius: 3f);

        Assert.Equal(expected, outline[(y * Size) + x]);
    }

    [Fact]
    public void The_diagonal_copies_land_between_pixels_and_are_sampled_in_part()
    {
        var coverage = new byte[Size * Size];
        coverage[(10 * Size) + 10] = 255;

        var outline = Dilate(coverage, radius: 3f);

        // The diagonal shift is 2.12 pixels each way: the nearest pixel gets most of it, the ones past it a little.
        Assert.InRange(outline[(12 * Size) + 12], 160, 230);
        Assert.InRange(outline[(13 * Size) + 12], 1, 60);
    }

    [Fact]
    public void Overlapping_copies_blend_as_drawn_one_over_another()
    {
        var coverage = new byte[Size * Size];
        coverage[(10 * Size) + 7] = 128;
        coverage[(10 * Size) + 13] = 128;

        var outline = Dilate(coverage, radius: 3f);

        // Two copies of half coverage: what the first lets through, the second covers half of (not their maximum or sum).
        var half = 128f / 255f;
        var expected = (int)MathF.Round((1f - ((1f - half) * (1f - half))) * 255f);
        Assert.Equal(expected, outline[(10 * Size) + 10]);
    }

    [Fact]
    public void Glyphs_at_the_atlas_edge_read_nothing_beyond_it()
    {
        var coverage = new byte[Size * Size];
        coverage[0] = 255;

        var outline = Dilate(coverage, radius: 2f);

        Assert.Equal(255, outline[2]);
        Assert.Equal(255, outline[2 * Size]);
        Assert.Equal(0, outline[0]);
    }

    [Fact]
    public void Buffers_smaller_than_the_image_are_refused()
    {
        Assert.Throws<ArgumentException>(() => OutlineAtlas.Dilate(new byte[10], new byte[Size * Size], Size, Size, 1f));
    }

    private static byte[] Dilate(byte[] coverage, float radius)
    {
        var outline = new byte[coverage.Length];
        OutlineAtlas.Dilate(coverage, outline, Size, Size, radius);
        return outline;
    }
}
