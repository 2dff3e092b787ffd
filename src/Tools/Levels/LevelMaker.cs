using ScrapSaucer.Tools.Osm;
using ScrapSaucer.Tools.Surface;
using ScrapSaucer.Tools.Writing;

namespace ScrapSaucer.Tools.Levels;

/// <summary>
/// Makes a level from a map file, has the game load it, and only then writes the level, its surface map, its baked
/// street mesh and its entry in the folder's level list, together or not at all. Safe to run off the main thread:
/// it touches no world and reads only its own inputs.
/// </summary>
public static class LevelMaker
{
    /// <summary>
    /// Throws <see cref="Cli.ToolInputException"/> for a map that cannot make a level, <see cref="Cli.ToolFailureException"/>
    /// when the game would refuse what was made, <see cref="IOException"/> when the files cannot be written.
    /// </summary>
    public static MadeLevel Make(string mapPath, string targetDirectory, GameBalance balance, LevelOptions options, ILevelProgress? progress = null)
    {
        var names = LevelFiles.ReadList(targetDirectory);
        progress?.Stage(LevelStage.Reading);
        var extract = OsmExtractReader.Read(mapPath, progress);
        CheckHoldsTown(extract, Path.GetFileName(mapPath));
        progress?.Stage(LevelStage.Planning);
        var plan = LevelPlanner.Plan(extract, options, Path.GetFileName(mapPath), balance.Data);
        var level = plan.Level;

        progress?.Stage(LevelStage.Checking);
        var levelBytes = LevelFiles.LevelBytes(level);
        var surfaceBytes = LevelSurfaceFile.Bytes(level);
        GameCheck.Verify(options.Name, levelBytes, surfaceBytes, balance);

        progress?.Stage(LevelStage.Saving);
        var levelPath = LevelFiles.LevelPath(targetDirectory, options.Name);
        var files = new FileSet();
        files.Add(levelPath, levelBytes);
        files.Add(LevelSurfaceFile.SurfacePath(levelPath), surfaceBytes);
        files.Add(LevelStreetsFile.StreetsPath(levelPath), LevelStreetsFile.Bytes(level));
        if (!names.Contains(options.Name))
        {
            // Listed last: until the list names it, the game does not see the level.
            names.Add(options.Name);
            files.Add(LevelFiles.ListPath(targetDirectory), LevelFiles.ListBytes(names));
        }

        files.Commit();
        return new MadeLevel(plan, levelPath, LevelSurfaceFile.SurfacePath(levelPath), LevelStreetsFile.StreetsPath(levelPath), LevelFiles.ListPath(targetDirectory));
    }

    // Said before the planner looks for a centre, which would only report none near a made-up one.
    private static void CheckHoldsTown(OsmExtract extract, string fileName)
    {
        if (extract.NodeCount == 0)
        {
            throw new Cli.ToolInputException(fileName, "holds no map data (no OpenStreetMap nodes)");
        }

        if (!extract.Ways.Any(MapFeatures.IsBuilding))
        {
            throw new Cli.ToolInputException(fileName, "holds no buildings, so there is nothing to break; export a part of town with houses");
        }
    }
}
