using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Hosting;

namespace ScrapSaucer.Desktop.LevelDrop;

/// <summary>The run's drop handler: made levels go to the data folder; --drop hands it a file before the first frame.</summary>
internal static class LevelDropStart
{
    public static LevelDropHandler For(HostOptions options, HostPaths paths, RunLog log)
    {
        var handler = new LevelDropHandler(paths.ContentDirectory, paths.DataDirectory, log.Info);
        if (options.DropFile is { } file)
        {
            handler.Drop([Path.GetFullPath(file)]);
        }

        return handler;
    }
}
