using ScrapSaucer.Desktop.Cli;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>Checks what must hold before anything opens, then runs the window or the headless loop.</summary>
public static class HostRunner
{
    public static int Run(HostOptions options, IGameSetup setup) => Run(options, setup, Console.Error);

    public static int Run(HostOptions options, IGameSetup setup, TextWriter error)
    {
        if (options.Headless && options.ScreenshotPath is not null)
        {
            error.WriteLine("scrap-saucer: --screenshot needs a window and cannot be combined with --headless.");
            return ExitCodes.BadInput;
        }

        var paths = HostPaths.Resolve(options, error);
        if (paths is null)
        {
            return ExitCodes.BadInput;
        }

        if (!options.Headless && DisplayCheck.FindProblem() is { } problem)
        {
            error.WriteLine("scrap-saucer: " + problem);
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
}
