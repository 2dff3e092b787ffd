using Raylib_cs;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// The processor half of loading a font: glyphs rasterised and packed into an atlas image, which needs no GL and so
/// runs beside the window's start. <see cref="ToFont"/> uploads the atlas on the GL thread and hands the glyphs to the
/// font (freed with UnloadFont). The atlas carries its mipmaps, so small sizes stay clean without GL making them.
/// A second atlas holds the glyphs' outlines (<see cref="OutlineAtlas"/>), so outlined text costs two passes, not nine.
/// </summary>
internal sealed unsafe class PreparedFont
{
    // Room round each glyph for its outline plus a pixel of filtering, so neither bleeds into a neighbour.
    private const int GlyphPadding = 8;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private Image _outline;

    private PreparedFont(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas, Image outline, int baseSize)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _outline = outline;
        GlyphCount = count;
        BaseSize = baseSize;
    }

    public int GlyphCount { get; }

    public int BaseSize { get; }

    /// <summary>Null when the file cannot be read or holds no usable outlines.</summary>
    public static PreparedFont? Rasterize(string? path, int baseSize, int[] codepoints)
    {
        if (path is null)
        {
            return null;
        }

        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, baseSize, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, GlyphPadding, 0);
        // As raylib's own loader does: each glyph keeps its image cut from the atlas.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }

        var outline = OutlineOf(atlas, TextPainter.OutlineWidth * baseSize);

        // Mipmaps are made here rather than by GL: on a software renderer the first glGenerateMipmap holds up the
        // GL thread for tens of milliseconds, while this runs beside the window's start.
        Raylib.ImageMipmaps(&atlas);
        if (outline.Data is not null)
        {
            Raylib.ImageMipmaps(&outline);
        }

        return new PreparedFont(glyphs, recs, codepoints.Length, atlas, outline, baseSize);
    }

    /// <summary>
    /// On the GL thread, after <see cref="ToFont"/>: uploads the outline atlas, laid out as the font's own; an empty
    /// texture when it could not be made (the painter then draws outlines the slow way).
    /// </summary>
    public Texture2D ToOutlineTexture()
    {
        if (_outline.Data is null)
        {
            return default;
        }

        var texture = Raylib.LoadTextureFromImage(_outline);
        Raylib.UnloadImage(_outline);
        _outline = default;
        return texture;
    }

    /// <summary>The atlas's outline twin (grey and alpha, as raylib packs font atlases); empty for any other layout.</summary>
    private static Image OutlineOf(Image atlas, float radius)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != 1)
        {
            return default;
        }

        var pixels = atlas.Width * atlas.Height;
        var coverage = new byte[pixels];
        var dilated = new byte[pixels];
        var source = (byte*)atlas.Data;
        for (var i = 0; i < pixels; i++)
        {
            coverage[i] = source[(2 * i) + 1];
        }

        OutlineAtlas.Dilate(coverage, dilated, atlas.Width, atlas.Height, radius);
        var outline = Raylib.ImageCopy(atlas);
        var target = (byte*)outline.Data;
        for (var i = 0; i < pixels; i++)
        {
            target[2 * i] = 255;
            target[(2 * i) + 1] = dilated[i];
        }

        return outline;
    }

    /// <summary>On the GL thread: uploads the atlas; the font then owns the glyphs and is freed with UnloadFont.</summary>
    public Font ToFont()
    {
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
        return font;
    }
}
