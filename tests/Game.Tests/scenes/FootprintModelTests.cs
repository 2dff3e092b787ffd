/*
 * Builds a mesh for each outline and checks triangle by triangle that the normal given by the
 * corner order points outward. Flat faces must look up, walls of the block on the roof must look
 * away from its middle, and outer walls must look out of the outline. A last check demands that
 * something stands above the roof slab.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Game.City;

namespace ScrapSaucer.Game.Tests.Scenes;

public sealed class FootprintModelTests
{
    public static TheoryData<string, Vector2[], float> Outlines => new()
    {
        { "L, low with a chimney", [new(-5, -5), new(5, -5), new(5, -1), new(-1, -1), new(-1, 5), new(-5, 5)], 5f },
        { "L listed clockwise, tall with a roof box", [new(-5, 5), new(-1, 5), new(-1, -1), new(5, -1), new(5, -5), new(-5, -5)], 12f },
        { "thin triangle", [new(-6, -1), new(6, -1), new(0, 1)], 4f },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Every_face_looks_outward_so_culling_keeps_it(string name, Vector2[] local, float height)
    {
        var (outline, door) = FootprintModel.Prepare(local);
        var mesh = FootprintModel.Build(outline, door, height, Color.FromHex("#FFB5A7"), Color.FromHex("#6D597A"));

        Assert.True(mesh.TriangleCount > outline.Length * 2, name);
        var top = 0f;
        // The slab's upper side is taken to be 0.3 above the walls: a height of 5 gives 5.3.
        var roofTop = height + 0.3f;
        var onRoof = Enumerable.Range(0, mesh.Positions.Count).Where(i => mesh.Positions[i].Y > roofTop + 0.01f).Select(i => mesh.Positions[i]).ToList();
        // With nothing on the roof the divisor is 1 instead of 0, and the test then fails on the
        // height check at its end.
        var blockCentre = onRoof.Aggregate(Vector3.Zero, (sum, p) => sum + p) / Math.Max(1, onRoof.Count);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            // Corners are read in threes without an index list: triangle 2 uses positions 6, 7 and
            // 8.
            Vector3 a = mesh.Positions[3 * t], b = mesh.Positions[3 * t + 1], c = mesh.Positions[3 * t + 2];
            var normal = Vector3.Cross(b - a, c - a);
            var centre = (a + b + c) / 3f;
            top = MathF.Max(top, centre.Y);
            if (MathF.Abs(normal.Y) > 1e-4f)
            {
                Assert.True(normal.Y > 0f, $"{name}: flat triangle {t} faces down");
                continue;
            }

            if (MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) >= roofTop - 0.01f)
            {
                // A wall of the chimney or roof box: it faces away from that block's middle.
                Assert.True(normal.X * (centre.X - blockCentre.X) + normal.Z * (centre.Z - blockCentre.Z) > 0f, $"{name}: roof block triangle {t} faces inward");
                continue;
            }

            var step = Vector3.Normalize(normal) * 0.01f;
            var ahead = new Vector2(centre.X + step.X, centre.Z + step.Z);
            // A wall facing inward puts this point about 0.01 inside, 1e-4 squared, which fails.
            // Points within 0.001 of the border count as on it, so rounding does not decide the
            // result.
            Assert.False(Polygon2D.Contains(outline, ahead) && Polygon2D.DistanceSquaredToBorder(outline, ahead) > 1e-6, $"{name}: wall triangle {t} faces inward");
        }

        // Walls, roof slab and something on the roof above it.
        Assert.True(top > height + 0.5f, $"{name}: nothing stands on the roof");
    }
}
