/*
 * Feeds arguments to the command line with a callback in place of the real host, so parsing is
 * tested without starting the game. The callback records the options it gets or the fact that it
 * ran: good arguments must reach it with the right values, and bad ones must return the bad-input
 * code, name the problem and never reach it. The last test covers how a window size is fitted into
 * the available room.
 */
using ScrapSaucer.Desktop.Cli;

namespace ScrapSaucer.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_reaches_the_host_options()
    {
        HostOptions? seen = null;
        // Values differ from the defaults where they can, and some test the parser itself: the
        // capital X in the window size, and -7, which must be read as a seed and not as another
        // option.
        var args = new[]
        {
            "--data-dir", "/tmp/d", "--reset-progress", "--content", "/tmp/c", "--window", "1280X720", "--fullscreen",
            "--seed", "-7", "--frames", "90", "--screenshot", "s.png", "--autoplay", "--headless", "--report", "r.json",
            "--no-analytics", "--city-copies", "10", "--max-fps", "0", "--fail-at-frame", "300", "--level", "harbour", "--msaa", "2",
        };

        var exit = HostCommandLine.Invoke(args, options => { seen = options; return 0; }, TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, exit);
        // Comparing the whole options object also catches a value that lands in the wrong
        // property.
        Assert.Equal(
            new HostOptions
            {
                DataDirectory = "/tmp/d",
                ResetProgress = true,
                ContentDirectory = "/tmp/c",
                Window = new WindowSize(1280, 720),
                Fullscreen = true,
                Seed = -7,
                Frames = 90,
                ScreenshotPath = "s.png",
                Autoplay = true,
                Headless = true,
                ReportPath = "r.json",
                AnalyticsEnabled = false,
                CityCopies = 10,
                MaxFps = 0,
                FailAtFrame = 300,
                Level = "harbour",
                Msaa = 2,
            },
            seen);
    }

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        HostOptions? seen = null;

        HostCommandLine.Invoke(Array.Empty<string>(), options => { seen = options; return 0; }, TextWriter.Null, TextWriter.Null);

        Assert.Equal(new HostOptions(), seen);
        Assert.True(seen!.AnalyticsEnabled);
        Assert.Null(seen.Window);
    }

    [Theory]
    [InlineData(new[] { "--window", "0x100" }, "out of range")]
    [InlineData(new[] { "--window", "wide" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--frames", "-3" }, "at least 1")]
    [InlineData(new[] { "--max-fps", "-1" }, "at least 0")]
    [InlineData(new[] { "extra" }, "extra")]
    [InlineData(new[] { "--msaa", "3" }, "0, 2 or 4")]
    [InlineData(new[] { "--msaa", "8" }, "at most 4")]
    public void Bad_arguments_do_not_run_and_name_the_problem(string[] args, string expected)
    {
        var error = new StringWriter();
        var ran = false;

        var exit = HostCommandLine.Invoke(args, _ => { ran = true; return 0; }, TextWriter.Null, error);

        Assert.Equal(ExitCodes.BadInput, exit);
        Assert.False(ran);
        Assert.Contains(expected, error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Crosses five options with nine values that none may accept, then adds four that parse but
    /// are out of range for their option. 2147483648 and -2147483649 lie just one beyond the ends
    /// of a 32-bit integer. Zero is listed only for options that refuse it; --max-fps takes it.
    /// </summary>
    public static TheoryData<string, string> BadNumbers()
    {
        var cases = new TheoryData<string, string>();
        foreach (var option in new[] { "--frames", "--city-copies", "--max-fps", "--seed", "--fail-at-frame" })
        {
            foreach (var value in new[] { "abc", "1.5", "1e3", "", " 7", "0x10", "2147483648", "-2147483649", "99999999999999999999" })
            {
                cases.Add(option, value);
            }
        }

        cases.Add("--city-copies", "0");
        cases.Add("--city-copies", "100000");
        cases.Add("--max-fps", "1000000");
        cases.Add("--fail-at-frame", "0");
        return cases;
    }

    [Theory]
    [MemberData(nameof(BadNumbers))]
    public void A_numeric_option_that_does_not_parse_or_is_out_of_range_is_bad_input_naming_the_option(string option, string value)
    {
        var error = new StringWriter();
        var ran = false;

        var exit = HostCommandLine.Invoke([option, value], _ => { ran = true; return 0; }, TextWriter.Null, error);

        Assert.Equal(ExitCodes.BadInput, exit);
        Assert.False(ran);
        Assert.Contains(option, error.ToString(), StringComparison.Ordinal);
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The tighter side sets the scale. In a room of 1216 by 921 the height does: 921 / 1280 of 720
    /// is 518.06, so 518. In 760 by 900 the width does, and 427.5 is cut to 427. A window that
    /// already fits keeps its size and is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1216, 921, 518, 921)]
    [InlineData(720, 1280, 1824, 1296, 720, 1280)]
    [InlineData(1280, 720, 760, 900, 760, 427)]
    public void A_window_too_big_for_the_room_shrinks_keeping_its_shape(int width, int height, int roomWidth, int roomHeight, int fittedWidth, int fittedHeight)
    {
        var fitted = new WindowSize(width, height).FitWithin(roomWidth, roomHeight);

        Assert.Equal(new WindowSize(fittedWidth, fittedHeight), fitted);
    }
}
