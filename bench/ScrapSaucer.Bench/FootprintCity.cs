/*
 * Lays out a square grid of blocks with roads between and around them, fills it with building
 * outlines row by row, and writes the level with a copy of the balance file into a new temporary
 * folder. Write drives it: BlockOutlines yields the outlines of one block, Entry turns each into a
 * building, and the buildings are shared out over up to three days. Nothing is random, so the same
 * count and balance give the same level. The caller owns the returned folder and has to delete it.
 */
using System.Text.Json;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Bench;

/// <summary>
/// Writes a content folder with one large level of footprint buildings, the shape a level made from map data has:
/// blocks between roads, touching row houses on two sides of each block, an L and a many-sided building inside.
/// </summary>
internal static class FootprintCity
{
    private const float Block = 36f;
    private const float Road = 8f;
    private const float Pitch = Block + Road;
    /// <summary>
    /// Has to match what BlockOutlines yields: ten row houses, the L and the seven-sided building.
    /// Set higher, it can make the grid too small for the requested count.
    /// </summary>
    private const int PerBlock = 12;

    private static readonly string[] Walls = ["#FFB5A7", "#E76F51", "#4ECDC4", "#F4A259", "#70C1B3", "#BDB2FF", "#FFD166"];
    private static readonly string[] Roofs = ["#6D597A", "#9C6644", "#2A9D8F", "#E0574F"];

    public static string Write(int buildings, string balanceFile, bool bakeStreets = false)
    {
        // The smallest square grid with enough room: 1000 buildings need 84 blocks, so 10 a side,
        // which makes the ground 448 wide with road centre lines from -220 to 220.
        var blocks = (int)Math.Ceiling(Math.Sqrt(Math.Ceiling(buildings / (double)PerBlock)));
        var ground = blocks * Pitch + Road;
        var half = ground / 2f;
        var roadLines = Enumerable.Range(0, blocks + 1).Select(r => -half + Road / 2f + r * Pitch).ToArray();
        var outlines = new List<float[][]>();
        for (var row = 0; row < blocks && outlines.Count < buildings; row++)
        {
            for (var column = 0; column < blocks && outlines.Count < buildings; column++)
            {
                // Take cuts the last block short, so the level holds exactly the requested number.
                outlines.AddRange(BlockOutlines(-half + Road + column * Pitch, -half + Road + row * Pitch).Take(buildings - outlines.Count));
            }
        }

        // Roofs under the saucer by the game's own rule, whatever the balance's flight height.
        using var balance = JsonDocument.Parse(File.ReadAllText(balanceFile));
        var heightFly = balance.RootElement.GetProperty("player").GetProperty("heightFly").GetSingle();
        var tallest = BuildingEntry.TallestFlatRoofedWalls(StructureZones.RoofCeiling(heightFly));

        var walk = new List<float[]>();
        foreach (var x in roadLines)
        {
            foreach (var z in roadLines)
            {
                walk.Add([x, z]);
            }
        }

        // The collector on a crossing, the plate and the start each half a block along a road from it: both clear of every block and of each other.
        var centreRoad = roadLines[blocks / 2];
        var spawn = new[] { centreRoad + Pitch / 2f, centreRoad };
        var dayCount = Math.Min(3, outlines.Count);
        var days = new List<object>();
        for (var d = 0; d < dayCount; d++)
        {
            var list = new List<object>();
            // The integer bounds leave no gap or overlap: 1000 buildings split into 0-332, 333-665
            // and 666-999. dayCount never exceeds the number of outlines, so no day is empty.
            for (var i = d * outlines.Count / dayCount; i < (d + 1) * outlines.Count / dayCount; i++)
            {
                list.Add(Entry(outlines[i], i, tallest));
            }

            // The quota is half the parts of the day's buildings; its 8 repeats the parts value in
            // Entry, so change both together. Property names become the JSON keys as written here.
            days.Add(new
            {
                quota = Math.Max(1, list.Count * 8 / 2),
                spawn,
                cameraFrom = new[] { 0f, 60f, -half },
                cameraAt = new[] { 0f, 0f },
                buildings = list,
                walkPoints = walk,
            });
        }

        var roads = roadLines.SelectMany(r => new object[]
        {
            new { from = new[] { -half + 2f, r }, to = new[] { half - 2f, r }, width = Road },
            new { from = new[] { r, -half + 2f }, to = new[] { r, half - 2f }, width = Road },
        }).ToArray();
        var level = new
        {
            size = new[] { ground, ground },
            groundColor = "#6CC551",
            trash = new[] { centreRoad, centreRoad },
            upgradePlate = new[] { centreRoad, centreRoad + Pitch / 2f },
            roads,
            days,
        };

        var directory = Directory.CreateTempSubdirectory("scrap-saucer-bench-city-").FullName;
        Directory.CreateDirectory(Path.Combine(directory, "levels"));
        File.Copy(balanceFile, Path.Combine(directory, "balance.json"));
        File.WriteAllText(Path.Combine(directory, "levels.json"), "{ \"levels\": [\"footprint-city\"] }");
        File.WriteAllText(Path.Combine(directory, "levels", "footprint-city.json"), JsonSerializer.Serialize(level));
        if (bakeStreets)
        {
            // Reads the level back through the game's loader, so the mesh comes from the content
            // as parsed; the files above must already be written.
            var written = GameContent.Load(directory).Levels["footprint-city"];
            var streets = Game.City.StreetNavMeshFile.Bytes(Game.City.StreetNavMesh.Build(written), written);
            File.WriteAllBytes(Path.Combine(directory, "levels", "footprint-city" + Game.City.StreetNavMeshFile.Extension), streets);
        }

        return directory;
    }

    private static IEnumerable<float[][]> BlockOutlines(float x0, float z0)
    {
        // Five row houses along the near and the far side, sharing their walls.
        for (var side = 0; side < 2; side++)
        {
            var z = side == 0 ? z0 : z0 + Block - 8f;
            for (var i = 0; i < 5; i++)
            {
                var x = x0 + 3f + i * 6f;
                yield return [[x, z], [x + 6f, z], [x + 6f, z + 8f], [x, z + 8f]];
            }
        }

        var mx = x0 + 4f;
        var mz = z0 + 11f;
        // The L spans z0 + 11 to z0 + 25 and the polygon stays within z0 + 13 to z0 + 23, between
        // the rows that end at z0 + 8 and begin again at z0 + 28.
        yield return [[mx, mz], [mx + 12f, mz], [mx + 12f, mz + 5f], [mx + 5f, mz + 5f], [mx + 5f, mz + 14f], [mx, mz + 14f]];
        var cx = x0 + 26f;
        var cz = z0 + 18f;
        yield return Enumerable.Range(0, 7).Select(k => new[] { cx + 5f * MathF.Cos(MathF.Tau * k / 7f), cz + 5f * MathF.Sin(MathF.Tau * k / 7f) }).ToArray();
    }

    private static object Entry(float[][] outline, int index, float tallest)
    {
        float minX = outline.Min(p => p[0]), maxX = outline.Max(p => p[0]), minZ = outline.Min(p => p[1]), maxZ = outline.Max(p => p[1]);
        // Position and size come from the outline's bounding box. Before the cap, heights run
        // through nine steps from 2.5 to 6.5: index 1 gives 7 % 9 = 7, so 6.
        return new
        {
            position = new[] { (minX + maxX) / 2f, (minZ + maxZ) / 2f },
            size = new[] { maxX - minX, MathF.Min(tallest, 2.5f + index * 7 % 9 * 0.5f), maxZ - minZ },
            rotation = 0f,
            color = Walls[index % Walls.Length],
            roofColor = Roofs[index % Roofs.Length],
            strength = index % 5 == 0 ? 1 : 0,
            parts = 8,
            footprint = outline,
        };
    }
}
