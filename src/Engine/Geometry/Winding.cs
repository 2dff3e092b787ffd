using System.Numerics;

namespace ScrapSaucer.Engine.Geometry;

/// <summary>
/// The one turning rule of the ground plane (world x and z; a <see cref="Vector2"/> carries z as Y), in double:
/// positive when a, b, c turn counter-clockwise seen from above (+y), zero when they are collinear. Every signed
/// area, ear and hull in the engine, the game and the tools is measured with it.
/// </summary>
public static class Winding
{
    public static double Orient(double ax, double az, double bx, double bz, double cx, double cz)
        => (bz - az) * (cx - ax) - (bx - ax) * (cz - az);

    public static double Orient(Vector2 a, Vector2 b, Vector2 c) => Orient(a.X, a.Y, b.X, b.Y, c.X, c.Y);
}
