using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Replay;
using ScrapSaucer.Engine.Storage.Files;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>Checks what must hold before anything opens, then runs the window or the headless loop.</summary>
public static class HostRunner
{
    public static int Run(HostOptions options, IGameSetup setup) => Run(options, setup, Console.Error);

    /// <summary>Loads a replay first when one is asked for, since it says how the game's setup starts.</summary>
    public static int Run(HostOptions options, Func<HostOptions, IGameSetup> createSetup, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(createSetup);
        var run = ReplayLaunch.Apply(options, error);
        return run is null ? ExitCodes.BadInput : Run(run, createSetup(run), error);
    }

    public static int Run(HostOptions options, IGameSetup setup, TextWriter error)
    {
        if (options.Headless && options.ScreenshotPath is not null)
        {
            error.WriteLine("scrap-saucer: --screenshot needs a window and cannot be combined with --headless.");
            return ExitCodes.BadInput;
        }

        // Every check that can refuse the run comes before anything is created.
        var paths = HostPaths.Resolve(options, error);
        if (paths is null)
        {
            return ExitCodes.BadInput;
        }

        if (options.ReportPath is { } report && ReportPathCheck.FindProblem(report) is { } reportProblem)
        {
            error.WriteLine("scrap-saucer: " + reportProblem);
            return ExitCodes.BadInput;
        }

        if (options.RecordPath is { } record && ReportPathCheck.FindProblem(record, "--record") is { } recordProblem)
        {
            error.WriteLine("scrap-saucer: " + recordProblem);
            return ExitCodes.BadInput;
        }

        try
        {
            setup.Prepare(paths);
        }
        catch (Exception e) when (e is ContentException or InvalidDataException)
        {
            error.WriteLine("scrap-saucer: " + e.Message);
            return ExitCodes.BadInput;
        }

        if (!ReplayLaunch.CheckContent(options, paths.ContentDirectory, error))
        {
            return ExitCodes.BadInput;
        }

        if (!options.Headless && DisplayCheck.FindProblem() is { } problem)
        {
            error.WriteLine("scrap-saucer: " + problem);
            return ExitCodes.Failure;
        }

        if (!paths.CreateDataDirectory(error))
        {
            return ExitCodes.BadInput;
        }

        using var folderLock = TakeLock(paths.DataDirectory, error, out var lockExit);
        if (folderLock is null)
        {
            return lockExit;
        }

        if (options.ReportPath is { } reportFile && ReportPathCheck.CreateFolder(reportFile) is { } folderProblem)
        {
            error.WriteLine("scrap-saucer: " + folderProblem);
            return ExitCodes.Failure;
        }

        if (options.RecordPath is { } recordFile && ReportPathCheck.CreateFolder(recordFile, "--record") is { } recordFolderProblem)
        {
            error.WriteLine("scrap-saucer: " + recordFolderProblem);
            return ExitCodes.Failure;
        }

        using var log = new RunLog(paths.LogDirectory, error);
        using var signals = new QuitSignals();
        try
        {
            return options.Headless
                ? HeadlessLoop.Run(options, paths, setup, signals, log)
                : WindowLoop.Run(options, paths, setup, signals, log);
        }
        catch (Exception e)
        {
            // A fault of the host itself: one line for the user, the details beside the run log.
            log.Info(e.ToString());
            var details = CrashLog.Write(paths.LogDirectory, e);
            log.Warn($"unexpected failure: {e.Message} (details in {details})");
            return ExitCodes.Failure;
        }
    }

    // Taken before anything in the folder is read: two copies on one folder would each overwrite the other's progress.
    private static DataFolderLock? TakeLock(string dataDirectory, TextWriter error, out int exitCode)
    {
        exitCode = ExitCodes.BadInput;
        try
        {
            var taken = DataFolderLock.TryTake(dataDirectory, out var holder);
            if (taken is null)
            {
                var who = holder is { } pid ? $"process {pid}" : "a process that has not said its id yet";
                error.WriteLine($"scrap-saucer: the data directory '{dataDirectory}' is in use by another running game ({who}); close it or give another --data-dir.");
            }

            return taken;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"scrap-saucer: cannot lock the data directory '{dataDirectory}': {e.Message}");
            exitCode = ExitCodes.Failure;
            return null;
        }
    }
}
