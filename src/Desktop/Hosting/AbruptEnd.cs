using System.Diagnostics;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>Ends the process the way a crash or a kill does: no cleanup, no save, no report.</summary>
internal static class AbruptEnd
{
    public static void Now()
    {
        using (var self = Process.GetCurrentProcess())
        {
            // SIGKILL on Unix, TerminateProcess on Windows: nothing of ours runs after this.
            self.Kill();
        }

        Environment.FailFast("--fail-at-frame");
    }
}
