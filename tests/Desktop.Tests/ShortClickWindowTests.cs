using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using ScrapSaucer.Desktop.Hosting;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>
/// A real window at four frames a second, and a click whose press and release reach the window system together, so
/// both fall between the same two frames: the pause menu's RESUME must still hear it.
/// </summary>
[Collection(ProgramCollection.Name)]
public sealed class ShortClickWindowTests
{
    private const int WindowWidth = 480;
    private const int WindowHeight = 720;

    [Fact]
    public void A_click_shorter_than_a_frame_presses_resume()
    {
        DisplayAvailability.SkipWithoutDisplay();
        using var pointer = FakePointer.TryOpen();
        Skips.When(pointer is null, "no X test extension (libXtst) to fake a click with");
        using var temp = new TempDirectory();
        var data = temp.File("data");
        using var process = DesktopProgram.Start(
            temp.Path,
            new Dictionary<string, string?> { [HostControls.OpenPauseVariable] = "2" },
            "--frames", "48", "--max-fps", "4", "--window", $"{WindowWidth}x{WindowHeight}",
            "--data-dir", data, "--report", temp.File("report.json"));
        Assert.True(RunLogWatch.WaitForLine(Path.Combine(data, "logs", RunLog.FileName), HostSession.FirstFrameLine, process, TimeSpan.FromSeconds(60)), "the game never stepped a frame");
        Thread.Sleep(TimeSpan.FromSeconds(2));

        // The window opens centred on the screen; RESUME is the pause panel's first row, 502 canvas units above the
        // middle of a panel 1654 units tall, which the canvas holds with 100 to spare.
        var (screenWidth, screenHeight) = pointer!.ScreenSize;
        var scale = Math.Min(WindowWidth / 1080f, WindowHeight / 1754f);
        var x = (screenWidth - WindowWidth) / 2 + WindowWidth / 2;
        var y = (screenHeight - WindowHeight) / 2 + (int)(WindowHeight / 2f - 502f * scale);
        pointer.MoveTo(x, y);
        Thread.Sleep(TimeSpan.FromMilliseconds(600));
        pointer.ClickAtOnce();

        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(90)), "the game did not finish its frames");
        Assert.Equal(0, process.ExitCode);
        var report = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
        // Paused from frame 2 on: only a resumed game gets through seconds of game time (frames count at most 0.1 s).
        var seconds = (double)report["seconds"]!;
        Assert.True(seconds > 1.5, $"game time {seconds} s: the click on RESUME was lost");
    }

    /// <summary>The X test extension's fake pointer.</summary>
    private sealed class FakePointer : IDisposable
    {
        private readonly nint _display;

        private FakePointer(nint display) => _display = display;

        public (int Width, int Height) ScreenSize => (XDisplayWidth(_display, 0), XDisplayHeight(_display, 0));

        public static FakePointer? TryOpen()
        {
            if (!NativeLibrary.TryLoad("libXtst.so.6", out _))
            {
                return null;
            }

            try
            {
                var display = XOpenDisplay(0);
                return display == 0 ? null : new FakePointer(display);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }

        public void MoveTo(int x, int y)
        {
            XTestFakeMotionEvent(_display, -1, x, y, 0);
            XFlush(_display);
        }

        /// <summary>Press and release sent in one go: the window system delivers them together.</summary>
        public void ClickAtOnce()
        {
            XTestFakeButtonEvent(_display, 1, 1, 0);
            XTestFakeButtonEvent(_display, 1, 0, 0);
            XFlush(_display);
        }

        public void Dispose() => XCloseDisplay(_display);

        [DllImport("libX11.so.6")]
        private static extern nint XOpenDisplay(nint name);

        [DllImport("libX11.so.6")]
        private static extern int XCloseDisplay(nint display);

        [DllImport("libX11.so.6")]
        private static extern int XFlush(nint display);

        [DllImport("libX11.so.6")]
        private static extern int XDisplayWidth(nint display, int screen);

        [DllImport("libX11.so.6")]
        private static extern int XDisplayHeight(nint display, int screen);

        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
    }
}
