/*
 * Maps a surface type to one of five shared, fully opaque colours through a single switch; MUD,
 * the CUSTOM kinds and even a number the enumeration does not name, such as 200, fall to the last
 * arm instead of throwing.
 */
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.MapData;

/// <summary>Debug-line colours of the surface types; every type without its own colour is magenta.</summary>
public static class SurfaceTypeColors
{
    public static readonly Color Tarmac = new(1f, 0f, 0f, 1f);
    public static readonly Color RaceTarmac = new(0f, 0f, 1f, 1f);
    public static readonly Color Gravel = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Dirt = new(0f, 1f, 0f, 1f);
    public static readonly Color Other = new(1f, 0f, 1f, 1f);

    public static Color Of(SurfaceType type) => type switch
    {
        SurfaceType.TARMAC => Tarmac,
        SurfaceType.RACETARMAC => RaceTarmac,
        SurfaceType.GRAVEL => Gravel,
        SurfaceType.DIRT => Dirt,
        _ => Other,
    };
}
