using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Hosting;

namespace ScrapSaucer.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return HostCommandLine.Invoke(args, options => HostRunner.Run(options, GameSetupChoice.Create(options)), Console.Out, Console.Error);
        }
        catch (Exception e)
        {
            // A fault of the host itself: one line for the user, the details in a file.
            var details = Path.Combine(Path.GetTempPath(), "scrap-saucer-crash.log");
            try
            {
                File.WriteAllText(details, e.ToString());
            }
            catch (Exception writeError) when (writeError is IOException or UnauthorizedAccessException)
            {
                details = "nowhere (the temp folder is not writable)";
            }

            Console.Error.WriteLine($"scrap-saucer: unexpected failure: {e.Message} (details in {details})");
            return ExitCodes.Failure;
        }
    }
}
