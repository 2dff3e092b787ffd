using Raylib_cs;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>The UI's regular and bold fonts, loaded large with mipmaps so small sizes stay clean; raylib's own font when none is found.</summary>
public sealed class FontSet : IDisposable
{
    public const int BaseSize = 72;

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;
    private bool _disposed;

    public FontSet()
        : this(Prepare())
    {
    }

    public FontSet(FontPreparation preparation)
    {
        var (regular, bold) = preparation.Wait();
        (Regular, RegularOutline, _ownsRegular) = Finish(regular);
        (Bold, BoldOutline, _ownsBold) = Finish(bold);
        if (!_ownsBold)
        {
            Bold = Regular;
            BoldOutline = RegularOutline;
        }

        IsFallback = !_ownsRegular && !_ownsBold;
    }

    /// <summary>Starts finding and rasterising the fonts; hand the result to the constructor once GL is up.</summary>
    public static FontPreparation Prepare() => FontPreparation.Start(BaseSize, Codepoints());

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>The outline atlases, laid out as the fonts' own (<see cref="OutlineAtlas"/>); id 0 when there is none.</summary>
    public Texture2D RegularOutline { get; }

    public Texture2D BoldOutline { get; }

    /// <summary>No system font was found: raylib's small bitmap font is used.</summary>
    public bool IsFallback { get; }

    public Font Get(bool bold) => bold ? Bold : Regular;

    public Texture2D OutlineOf(bool bold) => bold ? BoldOutline : RegularOutline;

    /// <summary>Letter spacing in pixels for a font size: raylib's default font needs some, outline fonts none.</summary>
    public float Spacing(float pixelSize) => IsFallback ? pixelSize / 10f : 0f;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_ownsBold)
        {
            UnloadOutline(BoldOutline);
            Raylib.UnloadFont(Bold);
        }

        if (_ownsRegular)
        {
            UnloadOutline(RegularOutline);
            Raylib.UnloadFont(Regular);
        }
    }

    private static (Font Font, Texture2D Outline, bool Owned) Finish(PreparedFont? prepared)
    {
        if (prepared is null)
        {
            return (Raylib.GetFontDefault(), default, false);
        }

        var font = prepared.ToFont();
        var outline = prepared.ToOutlineTexture();
        if (!Raylib.IsFontValid(font))
        {
            UnloadOutline(outline);
            Raylib.UnloadFont(font);
            return (Raylib.GetFontDefault(), default, false);
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        if (outline.Id != 0)
        {
            Raylib.SetTextureFilter(outline, TextureFilter.Trilinear);
        }

        return (font, outline, true);
    }

    private static void UnloadOutline(Texture2D outline)
    {
        if (outline.Id != 0)
        {
            Raylib.UnloadTexture(outline);
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        // A few symbols a game UI reaches for.
        list.AddRange(new[] { 0x2022, 0x2013, 0x2014, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7, 0x20AC });
        return list.ToArray();
    }
}
