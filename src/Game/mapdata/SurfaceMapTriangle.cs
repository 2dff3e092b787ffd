using System.Numerics;

namespace ScrapSaucer.Game.MapData;

/// <summary>One triangle of ground in the x-z plane with its surface type; the asset stores no heights (y = 0).</summary>
public readonly record struct SurfaceMapTriangle(Vector3 A, Vector3 B, Vector3 C, SurfaceType Type)
{
    /// <summary>A triangle from ground points (x, z).</summary>
    public static SurfaceMapTriangle OnGround(Vector2 a, Vector2 b, Vector2 c, SurfaceType type) =>
        new(new Vector3(a.X, 0f, a.Y), new Vector3(b.X, 0f, b.Y), new Vector3(c.X, 0f, c.Y), type);
}
