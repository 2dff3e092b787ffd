using System.Numerics;
using ScrapSaucer.Engine.Navigation;

namespace ScrapSaucer.Engine.Tests.Navigation;

/// <summary>Small outlines (x, z) and helpers shared by the navigation tests.</summary>
internal static class NavFixtures
{
    // Corridor 10 long and 2 wide along x.
    public static readonly Vector2[] Corridor = { new(0, 0), new(10, 0), new(10, 2), new(0, 2) };

    // Leg along x (z 0..2) turning up a leg along z (x 8..10); inner corner (8, 2).
    public static readonly Vector2[] LShape = { new(0, 0), new(10, 0), new(10, 10), new(8, 10), new(8, 2), new(0, 2) };

    // Two legs along x (z 0..2 and z 4..6) joined at x 8..10; inner corners (8, 2) and (8, 4).
    public static readonly Vector2[] UShape =
    {
        new(0, 0), new(10, 0), new(10, 6), new(0, 6), new(0, 4), new(8, 4), new(8, 2), new(0, 2),
    };

    public static Vector2[] Square(float x0, float z0, float size)
        => new Vector2[] { new(x0, z0), new(x0 + size, z0), new(x0 + size, z0 + size), new(x0, z0 + size) };

    public static Vector2[] Shift(Vector2[] points, Vector2 by)
    {
        var result = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            result[i] = points[i] + by;
        }

        return result;
    }

    public static NavMesh Build(params Vector2[][] walkable)
    {
        var builder = new NavMeshBuilder();
        foreach (var outline in walkable)
        {
            builder.AddOutline(outline);
        }

        return builder.Build();
    }

    /// <summary>Square 0..10 with the hole 4..6 in its middle.</summary>
    public static NavMesh SquareWithHole(float x0 = 0, float z0 = 0)
        => new NavMeshBuilder().AddOutline(Square(x0, z0, 10)).AddHole(Square(x0 + 4, z0 + 4, 2)).Build();

    public static Vector3 At(float x, float z, float y = 0) => new(x, y, z);

    public static bool OnMesh(NavMesh mesh, Vector3 p, float tolerance = 1e-3f)
        => mesh.SamplePosition(p, tolerance, NavMesh.AllAreas, out _);

    /// <summary>Asserts every point along the polyline, every 0.05 units, is on the mesh.</summary>
    public static void AssertPathOnMesh(NavMesh mesh, IReadOnlyList<Vector3> corners)
    {
        for (int i = 0; i + 1 < corners.Count; i++)
        {
            float length = Vector3.Distance(corners[i], corners[i + 1]);
            int steps = Math.Max(1, (int)(length / 0.05f));
            for (int s = 0; s <= steps; s++)
            {
                var p = Vector3.Lerp(corners[i], corners[i + 1], s / (float)steps);
                Assert.True(OnMesh(mesh, p, 2e-3f + 1e-6f * MathF.Abs(p.X)), $"path point {p} (segment {i}) is off the mesh");
            }
        }
    }

    public static float Length(IReadOnlyList<Vector3> corners)
    {
        float total = 0;
        for (int i = 0; i + 1 < corners.Count; i++)
        {
            total += Vector3.Distance(corners[i], corners[i + 1]);
        }

        return total;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
