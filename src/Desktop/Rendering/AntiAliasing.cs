namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// The anti-aliasing the 3D view is drawn with: 0 (off), 2 or 4 samples a pixel. The renderer reads
/// <see cref="Samples"/> every frame, so a settings screen can change it while the game runs.
/// </summary>
public sealed class AntiAliasing
{
    public static readonly IReadOnlyList<int> Choices = [0, 2, 4];

    // Names of GL renderers that shade on the processor: multisampling costs them several times the frame.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "lavapipe"];

    private int _samples;

    public AntiAliasing(int samples) => Samples = samples;

    /// <summary>Samples a pixel; a value outside <see cref="Choices"/> is refused.</summary>
    public int Samples
    {
        get => _samples;
        set
        {
            if (!IsChoice(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Anti-aliasing takes 0, 2 or 4 samples.");
            }

            _samples = value;
        }
    }

    public static bool IsChoice(int samples)
    {
        for (var i = 0; i < Choices.Count; i++)
        {
            if (Choices[i] == samples)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Off on a software renderer, 4 samples on a graphics card.</summary>
    public static int DefaultFor(string glRenderer) => IsSoftware(glRenderer) ? 0 : 4;

    public static bool IsSoftware(string glRenderer)
    {
        for (var i = 0; i < SoftwareRenderers.Length; i++)
        {
            if (glRenderer.Contains(SoftwareRenderers[i], StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
