using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Hosting;

namespace ScrapSaucer.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return HostCommandLine.Invoke(args, options => HostRunner.Run(options, GameSetupChoice.Create, Console.Error), Console.Out, Console.Error);
        }
        catch (Exception e)
        {
            // Before the data directory is known there is no place of ours for details: the one line must do.
            Console.Error.WriteLine($"scrap-saucer: unexpected failure: {e.Message}");
            return ExitCodes.Failure;
        }
    }
}
