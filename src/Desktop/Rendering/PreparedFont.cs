using Raylib_cs;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// The processor half of loading a font: glyphs rasterised and packed into an atlas image, which needs no GL and so
/// runs beside the window's start. <see cref="ToFont"/> uploads the atlas on the GL thread and hands the glyphs to the
/// font (freed with UnloadFont). The atlas carries its mipmaps, so small sizes stay clean without GL making them.
/// </summary>
internal sealed unsafe class PreparedFont
{
    // Raylib's own padding round each glyph in the atlas, so filtering never bleeds a neighbour in.
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private PreparedFont(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas, int baseSize)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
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

        // Mipmaps are made here rather than by GL: on a software renderer the first glGenerateMipmap holds up the
        // GL thread for tens of milliseconds, while this runs beside the window's start.
        Raylib.ImageMipmaps(&atlas);

        return new PreparedFont(glyphs, recs, codepoints.Length, atlas, baseSize);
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
