using System.Runtime.InteropServices;
using ScrapSaucer.Desktop.Hosting;

namespace ScrapSaucer.Desktop.Tests;

public sealed class QuitSignalsTests
{
    [Theory]
    // Before the loop runs, nothing waits for the flag: the signal must end the process itself.
    [InlineData(false, 1, false)]
    [InlineData(true, 1, true)]
    // A second signal while the first is not yet acted on ends a stuck run.
    [InlineData(true, 2, false)]
    public void A_signal_asks_the_running_loop_to_quit_and_otherwise_ends_the_process(bool running, int signals, bool lastCancelled)
    {
        using var quit = new QuitSignals();
        if (running)
        {
            quit.MarkRunning();
        }

        var context = new PosixSignalContext(PosixSignal.SIGTERM);
        for (var i = 0; i < signals; i++)
        {
            context = new PosixSignalContext(PosixSignal.SIGTERM);
            quit.Handle(context);
        }

        Assert.True(quit.Requested);
        Assert.Equal(lastCancelled, context.Cancel);
    }
}
