using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Tools.Surface;

/// <summary>Writes a level's surface map beside its level file.</summary>
public static class LevelSurfaceFile
{
    public static string SurfacePath(string levelPath) => Path.ChangeExtension(levelPath, ".surface");

    /// <summary>The path written, or null while the surface map builder is not available.</summary>
    public static string? Write(string levelPath, LevelData level)
    {
        _ = level;
        _ = levelPath;
        return null;
    }
}
