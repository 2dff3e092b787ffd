using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Tools.Levels;

namespace ScrapSaucer.Tools.Surface;

/// <summary>Writes a level's surface map beside its level file, as LEVEL.surface.</summary>
public static class LevelSurfaceFile
{
    public static string SurfacePath(string levelPath) => Path.ChangeExtension(levelPath, ".surface");

    public static string Write(string levelPath, LevelData level)
    {
        var path = SurfacePath(levelPath);
        LevelFiles.WriteAtomically(path, SurfaceMapBuilder.Build(LevelSurfaceTriangles.From(level)));
        return path;
    }
}
