/*
 * Converts colours channel by channel, both overloads sharing one rounding and clamping step.
 */
namespace ScrapSaucer.Desktop.Rendering;

/// <summary>Engine colours (floats 0..1) to raylib's bytes.</summary>
public static class Colors
{
    public static Raylib_cs.Color ToRaylib(Engine.Core.Color color) => new(
        ToByte(color.R),
        ToByte(color.G),
        ToByte(color.B),
        ToByte(color.A));

    /// <summary>
    /// Only alpha is scaled, before clamping, so overshoot stays opaque.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(Engine.Core.Color color, float alphaScale) => new(
        ToByte(color.R),
        ToByte(color.G),
        ToByte(color.B),
        ToByte(color.A * alphaScale));

    /// <summary>
    /// Clamping precedes the cast: 1.2 gives 306, held at 255 instead of wrapping to 50.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
