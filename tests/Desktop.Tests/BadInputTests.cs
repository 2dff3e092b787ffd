/*
 * Starts the desktop program as a user would, with bad arguments, broken content or no display,
 * and checks how it refuses. Bad arguments and content must give exit code 2 and a single line on
 * standard error; a missing display gives exit code 1 and a hint to run headless. Each test runs
 * in a temporary folder of its own, and the refusals share one check that no stack trace leaks
 * out.
 */
namespace ScrapSaucer.Desktop.Tests;

public sealed class BadInputTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--window", "12x")]
    [InlineData("--window", "720by1280")]
    [InlineData("--frames", "0")]
    [InlineData("--seed", "abc")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--headless", "--content", "/no/such/folder")]
    [InlineData("--headless", "--frames", "abc")]
    [InlineData("--headless", "--frames", "1.5")]
    [InlineData("--headless", "--city-copies", "2147483648")]
    [InlineData("--headless", "--max-fps", "")]
    [InlineData("--headless", "--fail-at-frame", "1e3")]
    [InlineData("--headless", "--report", "")]
    [InlineData("--headless", "--content", " ")]
    [InlineData("--headless", "--data-dir", "")]
    [InlineData("--headless", "--data-dir", "/")]
    [InlineData("--headless", "--data-dir", "/usr/")]
    [InlineData("--headless", "--data-dir", "/proc/self")]
    public void A_bad_argument_exits_2_with_one_line_and_no_stack_trace(params string[] args)
    {
        using var temp = new TempDirectory();
        // A case that names its own data directory is about that directory.
        var all = args.Contains("--data-dir") ? args : args.Concat(new[] { "--data-dir", temp.File("data") }).ToArray();

        var run = DesktopProgram.Run(temp.Path, null, all);

        // Asserted as a condition rather than with Equal so that a failure prints the whole run,
        // not just two numbers.
        Assert.True(run.ExitCode == 2, run.ToString());
        var lines = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        AssertNoStackTrace(run);
    }

    /// <summary>
    /// Each case edits one spot of the shipped JSON and keeps it parseable. Replacing "player": {
    /// by "player": null, "unused": { hands the old object to another key, so the refusal comes
    /// from the null field and not from a syntax error.
    /// </summary>
    [Theory]
    [InlineData("balance.json", "\"player\": {", "\"player\": null, \"unused\": {", "content/balance.json: player:", false)]
    [InlineData("levels/downtown.json", "\"roads\": [", "\"roads\": null, \"unused\": [", "content/levels/downtown.json: roads:", false)]
    [InlineData("balance.json", "\"stackSlots\": 5", "\"stackSlots\": 1e9", "content/balance.json: player.stackSlots:", false)]
    // The window opens while the content is read, so a refusal there must still show nothing and leave the disk alone.
    [InlineData("balance.json", "\"stackSlots\": 5", "\"stackSlots\": 1e9", "content/balance.json: player.stackSlots:", true)]
    public void Broken_content_exits_2_naming_the_file_and_the_field(string file, string find, string replace, string expected, bool windowed)
    {
        if (windowed)
        {
            DisplayAvailability.SkipWithoutDisplay();
        }

        // A null display is fine here: using skips the disposal of null, and the headless run
        // below then gets no extra environment.
        using var display = windowed ? PrivateDisplay.Start() : null;
        using var temp = new TempDirectory();
        var content = temp.File("content");
        var shipped = Path.Combine(Path.GetDirectoryName(DesktopProgram.DllPath)!, "content");
        // The content is copied, folders included, so that the edit never touches the shipped
        // files the other tests run on.
        foreach (var source in Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(content, Path.GetRelativePath(shipped, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }

        var path = Path.Combine(content, file);
        var text = File.ReadAllText(path);
        // Without this check, a reworded content file would make the replacement do nothing and
        // the run would start on sound content.
        Assert.Contains(find, text, StringComparison.Ordinal);
        File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));

        string[] mode = windowed ? [] : ["--headless"];
        // The frame limit lets the run end by itself, with the wrong exit code, should the broken
        // content be accepted.
        var run = DesktopProgram.Run(temp.Path, display?.Environment(), [.. mode, "--frames", "5", "--content", content, "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 2, run.ToString());
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line, StringComparison.Ordinal);
        AssertNoStackTrace(run);
        // Content has to be refused before anything is written, so not even the empty data folder
        // may exist.
        Assert.False(Directory.Exists(temp.File("data")), "a refused run made the data folder");
    }

    /// <summary>
    /// Covers a DISPLAY with no value and one naming a display that is expected not to answer.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":4242")]
    public void Without_a_display_the_window_run_refuses_in_one_line_instead_of_crashing(string? display)
    {
        using var temp = new TempDirectory();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display };

        var run = DesktopProgram.Run(temp.Path, environment, "--frames", "5", "--data-dir", temp.File("data"));

        // The arguments are valid here, so the code is 1 rather than the 2 of bad input, and the
        // message must name the option that works without a display.
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("--headless", run.StandardError, StringComparison.Ordinal);
        AssertNoStackTrace(run);
    }

    [Fact]
    public void Help_lists_the_options_and_exits_0()
    {
        using var temp = new TempDirectory();

        var run = DesktopProgram.Run(temp.Path, null, "--help");

        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--data-dir", "--reset-progress", "--content", "--window", "--fullscreen", "--seed", "--frames", "--screenshot", "--autoplay", "--headless", "--report", "--no-analytics" })
        {
            Assert.Contains(option, run.StandardOutput, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Looks for the indented "at" that begins a .NET stack frame and for the word "Exception",
    /// which would show an error's type name reaching the user.
    /// </summary>
    private static void AssertNoStackTrace(ProgramRun run)
    {
        Assert.DoesNotContain("   at ", run.StandardError, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.StandardError, StringComparison.Ordinal);
    }
}
