using Raylib_cs;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// The UI's shapes without raylib's texture read: they are drawn from a white texel, so the vertex colour alone is
/// the same picture, and on a software renderer the read is a good part of each plate's cost. Raylib's own shader is
/// kept when this one fails to build. Dispose before the window closes.
/// </summary>
public sealed class FlatShapeShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor;
        }
        """;

    private Shader _shader;
    private bool _active;

    public FlatShapeShader()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        IsValid = Raylib.IsShaderValid(_shader);
    }

    public bool IsValid { get; }

    /// <summary>Shapes from here on draw flat (raylib flushes what came before).</summary>
    public void Begin()
    {
        if (IsValid && !_active)
        {
            Raylib.BeginShaderMode(_shader);
            _active = true;
        }
    }

    /// <summary>Back to raylib's textured shader, for text.</summary>
    public void End()
    {
        if (_active)
        {
            Raylib.EndShaderMode();
            _active = false;
        }
    }

    public void Dispose()
    {
        End();
        if (IsValid)
        {
            Raylib.UnloadShader(_shader);
        }

        _shader = default;
    }
}
