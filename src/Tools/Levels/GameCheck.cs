using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Tools.Cli;

namespace ScrapSaucer.Tools.Levels;

/// <summary>
/// Loads a made level the way the game does, from files in a private folder of its own, before anything is
/// written where the game will read it: the content loader with its checks, the walking mesh, the surface map.
/// </summary>
public static class GameCheck
{
    public static void Verify(string name, byte[] level, byte[] surface, GameBalance balance)
    {
        var folder = Directory.CreateTempSubdirectory("scrap-saucer-level-check-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "levels"));
            File.WriteAllBytes(Path.Combine(folder.FullName, GameBalance.FileName), balance.Bytes);
            File.WriteAllBytes(Path.Combine(folder.FullName, "levels.json"), LevelFiles.ListBytes([name]));
            File.WriteAllBytes(Path.Combine(folder.FullName, "levels", name + ".json"), level);
            File.WriteAllBytes(Path.Combine(folder.FullName, "levels", name + SurfaceMapAsset.Extension), surface);

            var content = GameContent.Load(folder.FullName);
            StreetNavMesh.Build(content.Levels[name]);
            SurfaceMapReader.Read(content.SurfaceMaps[name].Data);
        }
        catch (Exception exception) when (exception is ContentException or ArgumentException or InvalidOperationException or SurfaceMapFormatException)
        {
            throw new ToolFailureException($"the game would refuse the level made ({exception.Message.ReplaceLineEndings(" ")}); nothing was written", exception);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
