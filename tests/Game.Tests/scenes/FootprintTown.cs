using System.Numerics;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Tests.Scenes;

/// <summary>
/// A small level of footprint buildings (an L, touching row houses, a triangle, a pentagon, two overlapping blocks, a
/// turned box), with walk points inside buildings, and a content folder that holds it beside the shipped balance.
/// </summary>
internal sealed class FootprintTown : IDisposable
{
    public const string LevelName = "footprint-town";

    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("scrap-saucer-footprints-");

    public FootprintTown()
    {
        Directory.CreateDirectory(Path.Combine(_content.FullName, "levels"));
        File.Copy(Path.Combine(GameContent.DefaultDirectory(), "balance.json"), Path.Combine(_content.FullName, "balance.json"));
        File.Copy(LevelFile, Path.Combine(_content.FullName, "levels", LevelName + ".json"));
        File.WriteAllText(Path.Combine(_content.FullName, "levels.json"), $"{{ \"levels\": [\"{LevelName}\"] }}");
    }

    public static string LevelFile => Path.Combine(AppContext.BaseDirectory, "fixtures", LevelName + ".json");

    public string ContentDirectory => _content.FullName;

    public static LevelData Level() => ContentReader.Read(LevelFile, LevelName, ContentJsonContext.Default.LevelData);

    public static List<Vector2[]> Outlines(LevelData level) =>
        level.Days.SelectMany(d => d.Buildings).Select(BuildingOutline.Of).ToList();

    /// <summary>The outline whose inside (further than <paramref name="slack"/> from its walls) holds the point, if any.</summary>
    public static int InsideWhich(IReadOnlyList<Vector2[]> outlines, Vector2 point, float slack = 0.02f)
    {
        for (var i = 0; i < outlines.Count; i++)
        {
            if (Polygon2D.Contains(outlines[i], point) && Polygon2D.DistanceSquaredToBorder(outlines[i], point) > slack * slack)
            {
                return i;
            }
        }

        return -1;
    }

    public void Dispose() => _content.Delete(recursive: true);
}
