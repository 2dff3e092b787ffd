using System.Numerics;
using Raylib_cs;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>A world label's look drawn once into a texture, shared by the labels that look alike, redrawn only when it changes.</summary>
public sealed class SignTexture : IDisposable
{
    /// <summary>Pixels per line of text in the texture.</summary>
    public const float PixelsPerLine = 64f;

    private const int Padding = 8;

    private RenderTexture2D _target;
    private bool _loaded;
    private string? _text;
    private bool _bold;
    private bool _outline;
    private Engine.Core.Color _color;
    private Engine.Core.Color _outlineColor;

    public Texture2D Texture => _target.Texture;

    /// <summary>Texture size in pixels, the padding included.</summary>
    public Vector2 PixelSize { get; private set; }

    /// <summary>The signs drawn with this texture now; signs that look alike share one.</summary>
    public int Users { get; set; }

    /// <summary>The frame its last user let it go, for freeing textures nobody has shown for a while.</summary>
    public int IdleSince { get; set; }

    /// <summary>Whether it holds the sign's look: its text and colours (the sign's own alpha is applied when drawn).</summary>
    public bool Shows(TextRenderer3D sign) =>
        _loaded && string.Equals(_text, sign.Text, StringComparison.Ordinal) && _bold == sign.Bold && _outline == sign.Outline
        && _color with { A = 1f } == sign.Color with { A = 1f } && _outlineColor == sign.OutlineColor;

    /// <summary>Outside any 3D or texture mode.</summary>
    public void Bake(TextRenderer3D sign, FontSet fonts, Utf8Cache cache)
    {
        _text = sign.Text;
        _bold = sign.Bold;
        _outline = sign.Outline;
        _color = sign.Color;
        _outlineColor = sign.OutlineColor;
        var font = fonts.Get(sign.Bold);
        var spacing = fonts.Spacing(PixelsPerLine);
        var utf8 = cache.Get(this, sign.Text);
        var measured = TextPainter.Measure(font, utf8, PixelsPerLine, spacing);
        var width = Math.Clamp((int)MathF.Ceiling(measured.X) + Padding * 2, 4, 4096);
        var height = Math.Clamp((int)MathF.Ceiling(measured.Y) + Padding * 2, 4, 4096);
        if (!_loaded || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Unload();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }

        PixelSize = new Vector2(width, height);
        var text = Colors.ToRaylib(sign.Color with { A = 1f });
        var outline = Colors.ToRaylib(sign.OutlineColor);
        Raylib.BeginTextureMode(_target);
        // Clear to the edge colour at zero alpha, so glyph edges blend towards it rather than to black.
        var edge = sign.Outline ? outline : text;
        Raylib.ClearBackground(new Raylib_cs.Color(edge.R, edge.G, edge.B, (byte)0));
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        TextPainter.DrawCentredLines(font, utf8, new Vector2(Padding, Padding), measured.X, 0f, PixelsPerLine, spacing, text, sign.Outline, outline, fonts.OutlineOf(sign.Bold));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_loaded)
        {
            Raylib.UnloadRenderTexture(_target);
            _loaded = false;
        }
    }
}
