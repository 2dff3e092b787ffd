/*
 * Measures mesh paths on the shipped levels against an exact solver fed with the same building
 * cutouts. For each level it draws random street points, takes them two by two, and collects the
 * length ratio of each pair and any bend away from a building corner. The limits are judged after
 * the loop, so a failure can report the worst pair and the first few bends. Points are flat, with
 * Y standing for world Z.
 */
using System.Numerics;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Tests.City;

/// <summary>Street paths on the shipped levels against the exact shortest way round their buildings.</summary>
public sealed class StreetPathQualityTests
{
    /// <summary>
    /// Random pairs per level; each needs two points, so 300 are drawn.
    /// </summary>
    private const int Pairs = 150;

    /// <summary>
    /// Loading is put off to the first case and its result shared by the others.
    /// </summary>
    private static readonly Lazy<GameContent> Shipped = new(() => GameContent.Load(GameContent.DefaultDirectory()));

    public static TheoryData<string> Levels => new() { "harlem", "downtown", "suburbs", "industrial", "campus", "oldtown", "harbour" };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Paths_bend_only_at_building_corners_and_are_nearly_the_shortest(string name)
    {
        var level = Shipped.Value.Levels[name];
        var streets = StreetNavMesh.Build(level);
        // The solver gets the mesh's own cutouts, so both sides go round identical obstacles and a
        // ratio above 1 is a real detour.
        var shortest = new ShortestStreetPath(streets.Cutouts);
        var points = StreetPoints(streets, shortest, level, 2 * Pairs);
        if (name == "harlem")
        {
            // A pair once taken round the wrong side of a block.
            points.Add(new Vector2(-0.41f, 21.93f));
            points.Add(new Vector2(9.82f, 5.73f));
        }

        var corners = new List<Vector3>();
        var ratios = new List<double>();
        var openBends = new List<string>();
        double worst = 0;
        var worstPair = "";
        for (var i = 0; i + 1 < points.Count; i += 2)
        {
            Vector2 a = points[i], b = points[i + 1];
            Assert.True(streets.Mesh.FindPath(new Vector3(a.X, 0f, a.Y), new Vector3(b.X, 0f, b.Y), NavAreas.StreetMask, corners, out var partial), $"no path {a} -> {b}");
            Assert.False(partial, $"partial path {a} -> {b}");
            double length = 0;
            for (var c = 0; c + 1 < corners.Count; c++)
            {
                length += Vector2.Distance(Flat(corners[c]), Flat(corners[c + 1]));
                // Only inner corners count as bends. For start, bend, end the loop reaches c = 0
                // and 1, the first is skipped here and the end is never tested.
                if (c > 0 && !shortest.IsCorner(Flat(corners[c]), 1e-3f))
                {
                    openBends.Add($"{a} -> {b} bends at {Flat(corners[c])}");
                }
            }

            var exact = shortest.Length(a, b);
            // A length of 10.1 against 10 gives 1.01. Up to 0.5 units the ratio is set to 1, since
            // a tiny difference would look large there; the pair is still checked for bends.
            var ratio = exact > 0.5 ? length / exact : 1;
            ratios.Add(ratio);
            if (ratio > worst)
            {
                worst = ratio;
                worstPair = $"{a} -> {b}: {length:F2} against {exact:F2}";
            }
        }

        // Read before the sort, which loses the order of the pairs.
        var last = ratios[^1];
        ratios.Sort();
        // With 150 ratios this is index 142, which leaves 7 pairs above it, held only by the
        // looser limit on the worst.
        var p95 = ratios[(int)(ratios.Count * 0.95)];
        Assert.True(openBends.Count == 0, $"{openBends.Count} bends in open ground, first {string.Join("; ", openBends.Take(3))}");
        Assert.True(p95 <= 1.02, $"p95 of length over the shortest {p95:F3}; worst {worstPair}");
        Assert.True(worst <= 1.1, $"worst {worstPair}");
        if (name == "harlem")
        {
            Assert.True(last <= 1.02, $"the pair once taken round the wrong side: {last:F3} of the shortest");
        }
    }

    /// <summary>
    /// Draws until enough points pass, with a fixed seed so that repeated runs try the same pairs.
    /// A point counts only if the solver and the mesh agree that it is street. A level without such
    /// ground would keep the loop running forever.
    /// </summary>
    private static List<Vector2> StreetPoints(StreetNavMesh streets, ShortestStreetPath shortest, LevelData level, int count)
    {
        var random = new Random(20);
        var half = new Vector2(level.Size[0] / 2f - StreetNavMesh.Margin, level.Size[1] / 2f - StreetNavMesh.Margin);
        var points = new List<Vector2>();
        while (points.Count < count)
        {
            // Maps 0..1 to -1..1 and scales it, as the level is centred on the origin: 0.75 with a
            // half size of 50 gives 25.
            var p = new Vector2(((float)random.NextDouble() * 2f - 1f) * half.X, ((float)random.NextDouble() * 2f - 1f) * half.Y);
            if (!shortest.IsInsideBuilding(p) && streets.Mesh.SamplePosition(new Vector3(p.X, 0f, p.Y), 0.01f, NavAreas.StreetMask, out _))
            {
                points.Add(p);
            }
        }

        return points;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
