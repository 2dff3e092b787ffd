using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Tools.Levels;

/// <summary>A level's street mesh, baked beside its level file as LEVEL.streets so the game need not build it at load.</summary>
public static class LevelStreetsFile
{
    public static string StreetsPath(string levelPath) => Path.ChangeExtension(levelPath, StreetNavMeshFile.Extension);

    public static byte[] Bytes(LevelData level) => StreetNavMeshFile.Bytes(StreetNavMesh.Build(level), level);
}
