/*
 * Builds a level's surface map from its triangles and writes it beside the level file, returning
 * the path.
 */
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Tools.Levels;

namespace ScrapSaucer.Tools.Surface;

/// <summary>A level's surface map, written beside its level file as LEVEL.surface.</summary>
public static class LevelSurfaceFile
{
    /// <summary>
    /// Swaps only the last extension: a.b.json keeps its a.b.
    /// </summary>
    public static string SurfacePath(string levelPath) => Path.ChangeExtension(levelPath, SurfaceMapAsset.Extension);

    public static byte[] Bytes(LevelData level) => SurfaceMapBuilder.Build(LevelSurfaceTriangles.From(level));

    public static string Write(string levelPath, LevelData level)
    {
        var path = SurfacePath(levelPath);
        LevelFiles.WriteAtomically(path, Bytes(level));
        return path;
    }
}
