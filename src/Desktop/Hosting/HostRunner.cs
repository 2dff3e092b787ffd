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

        if (!options.Headless)
        {
            // The game is read and built while the window opens.
            return WindowLoop.Run(options, paths, setup, error);
        }

        using var folderLock = Admit(options, paths, setup, error, out var exitCode);
        if (folderLock is null)
        {
            return exitCode;
        }

        using var log = new RunLog(paths.LogDirectory, error);
        using var signals = new QuitSignals();
        return Guarded(paths, log, () => HeadlessLoop.Run(options, paths, setup, signals, log));
    }

    /// <summary>
    /// The checks that read the content and then claim the data folder: null, with the reason written and
    /// <paramref name="exitCode"/> set, when the run is refused. A refused content check leaves the disk as it was.
    /// </summary>
    internal static DataFolderLock? Admit(HostOptions options, HostPaths paths, IGameSetup setup, TextWriter error, out int exitCode)
    {
        exitCode = ExitCodes.BadInput;
        try
        {
            setup.Prepare(paths);
        }
        catch (Exception e) when (e is ContentException or InvalidDataException)
        {
            error.WriteLine("scrap-saucer: " + e.Message);
            return null;
        }

        if (!ReplayLaunch.CheckContent(options, paths.ContentDirectory, error) || !paths.CreateDataDirectory(error))
        {
            return null;
        }

        var folderLock = TakeLock(paths.DataDirectory, error, out exitCode);
        if (folderLock is null)
        {
            return null;
        }

        exitCode = ExitCodes.Failure;
        if (options.ReportPath is { } reportFile && ReportPathCheck.CreateFolder(reportFile) is { } folderProblem)
        {
            error.WriteLine("scrap-saucer: " + folderProblem);
            folderLock.Dispose();
            return null;
        }

        if (options.RecordPath is { } recordFile && ReportPathCheck.CreateFolder(recordFile, "--record") is { } recordFolderProblem)
        {
            error.WriteLine("scrap-saucer: " + recordFolderProblem);
            folderLock.Dispose();
            return null;
        }

        exitCode = ExitCodes.Ok;
        return folderLock;
    }

    /// <summary>A fault of the host itself: one line for the user, the details beside the run log.</summary>
    internal static int Guarded(HostPaths paths, RunLog log, Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception e)
        {
            return Crashed(paths, log, e);
        }
    }

    internal static int Crashed(HostPaths paths, RunLog log, Exception e)
    {
        log.Info(e.ToString());
        var details = CrashLog.Write(paths.LogDirectory, e);
        log.Warn($"unexpected failure: {e.Message} (details in {details})");
        return ExitCodes.Failure;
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
