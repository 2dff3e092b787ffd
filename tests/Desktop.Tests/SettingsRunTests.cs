/*
 * Checks what one run leaves for the next: settings, stars, milestones and the window size. Most
 * tests start the real program with a settings file under its config folder and read the settings
 * back from the JSON report or from the file. The reset test runs the host in this process with a
 * setup of its own. The module initializer at the end gives such in-process runs a temporary
 * config folder.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using ScrapSaucer.Engine.Storage;

namespace ScrapSaucer.Desktop.Tests;

public sealed class SettingsRunTests
{
    /// <summary>
    /// Compared as exact text after both runs, so the spacing matters: a program that saved the
    /// same values in its own layout would fail the test.
    /// </summary>
    private const string Settings = """
        { "volume": 0.3, "muted": true, "fullscreen": false, "antiAliasing": "2x", "frameCap": "30", "window": null }
        """;

    [Fact]
    public void Settings_stars_and_milestones_are_found_again_by_the_next_run_and_a_progress_reset_keeps_only_the_settings()
    {
        using var temp = new TempDirectory();
        var settingsPath = SettingsPath(temp);
        Directory.CreateDirectory(Path.GetDirectoryName(settingsPath)!);
        File.WriteAllText(settingsPath, Settings);
        // Progress is put in place through the store itself, in the data folder that RunHeadless
        // passes to the program.
        var store = new KeyValueStore(temp.File("data"), _ => { });
        store.SetInt("Level.Done.downtown", 1);
        store.SetFloat("Level.Best.downtown", 90f);
        store.SetInt("Milestone.Reached.Wrecker", 1);

        // The order matters. Both runs share one data folder, and the second clears the progress
        // that the first has to find.
        var kept = RunHeadless(temp, "kept.json");
        var reset = RunHeadless(temp, "reset.json", "--reset-progress");

        // The settings must be the same in both reports, since a progress reset leaves them alone.
        foreach (var report in new[] { kept, reset })
        {
            var settings = report["settings"]!;
            Assert.Equal(0.3, (double)settings["volume"]!, 3);
            Assert.True((bool)settings["muted"]!);
            Assert.Equal("2x", (string?)settings["antiAliasing"]);
            Assert.Equal("30", (string?)settings["frameCap"]);
            Assert.Null(settings["window"]);
        }

        // The stored best of 90 for downtown is worth three stars; suburbs has no entry and gets
        // 0.
        Assert.Equal(3, (int)kept["stars"]!["downtown"]!);
        Assert.Equal(0, (int)kept["stars"]!["suburbs"]!);
        Assert.Equal(["Wrecker"], kept["milestones"]!.AsArray().Select(m => (string?)m));
        Assert.Equal(0, (int)reset["stars"]!["downtown"]!);
        Assert.Empty(reset["milestones"]!.AsArray());
        Assert.Equal(Settings, File.ReadAllText(settingsPath));
    }

    [Fact]
    public void A_damaged_settings_file_gives_defaults_and_one_warning_naming_it()
    {
        using var temp = new TempDirectory();
        var settingsPath = SettingsPath(temp);
        Directory.CreateDirectory(Path.GetDirectoryName(settingsPath)!);
        // The JSON stops after a key. The volume of 0.4 before the break is still readable, but
        // the test expects the default 0.8, so a damaged file is dropped as a whole.
        File.WriteAllText(settingsPath, "{ \"volume\": 0.4, \"frameCap\": ");

        var run = DesktopProgram.Run(temp.Path, null, "--headless", "--frames", "10", "--data-dir", temp.File("data"), "--report", temp.File("r.json"));

        Assert.True(run.ExitCode == 0, run.ToString());
        // Exactly one line may name the file and call it damaged; other output on standard error
        // is allowed.
        Assert.Single(run.StandardError.Split('\n'), line => line.Contains(settingsPath, StringComparison.Ordinal) && line.Contains("damaged", StringComparison.Ordinal));
        var settings = JsonNode.Parse(File.ReadAllText(temp.File("r.json")))!["settings"]!;
        Assert.Equal(0.8, (double)settings["volume"]!, 3);
        Assert.Equal("60", (string?)settings["frameCap"]);
    }

    [Fact]
    public void The_window_size_is_remembered_for_the_next_run()
    {
        DisplayAvailability.SkipWithoutDisplay();
        using var display = PrivateDisplay.Start();
        using var temp = new TempDirectory();

        var first = DesktopProgram.Run(temp.Path, display.Environment(), "--frames", "20", "--window", "600x900", "--data-dir", temp.File("data"));
        Assert.True(first.ExitCode == 0, first.ToString());
        var saved = JsonNode.Parse(File.ReadAllText(SettingsPath(temp)))!["window"]!;
        Assert.Equal(600, (int)saved["width"]!);
        Assert.Equal(900, (int)saved["height"]!);

        // No --window this time, so 600 by 900 can only come from the settings file the first run
        // saved.
        var second = DesktopProgram.Run(temp.Path, display.Environment(), "--frames", "20", "--data-dir", temp.File("data"), "--report", temp.File("r.json"));
        Assert.True(second.ExitCode == 0, second.ToString());
        var window = JsonNode.Parse(File.ReadAllText(temp.File("r.json")))!["settings"]!["window"]!;
        Assert.Equal(600, (int)window["width"]!);
        Assert.Equal(900, (int)window["height"]!);
    }

    [Fact]
    public void A_reset_asked_for_on_the_settings_screen_ends_the_run_clears_the_progress_and_starts_a_fresh_one()
    {
        using var temp = new TempDirectory();
        var sessions = 0;
        var moneyInSecondRun = 0;
        // The setup is called once for each session. The first stores 500 and asks for a reset as
        // its third frame starts; the second only reads what is left.
        var setup = new DelegateSetup((world, context) =>
        {
            sessions++;
            if (sessions == 1)
            {
                context.Progress.SetInt("Money", 500);
                var frame = 0;
                context.FrameStarting += () =>
                {
                    if (++frame == 3)
                    {
                        Game.Settings.PlayerSettings.Of(world).RequestProgressReset();
                    }
                };
            }
            else
            {
                // The fallback -1 tells an absent entry from a stored 0, so the test can see that
                // the entry is gone and not merely zeroed.
                moneyInSecondRun = context.Progress.GetInt("Money", -1);
            }
        });

        var exit = Hosting.HostRunner.Run(new Cli.HostOptions { Headless = true, Frames = 20, DataDirectory = temp.File("data") }, setup, TextWriter.Null);

        // The reset ends only the session: the host still returns 0 after the second one.
        Assert.Equal(0, exit);
        Assert.Equal(2, sessions);
        Assert.Equal(-1, moneyInSecondRun);
    }

    // DesktopProgram gives every run XDG_CONFIG_HOME=<working folder>/config.
    private static string SettingsPath(TempDirectory temp) => Path.Combine(temp.Path, "config", "scrap-saucer", "settings.json");

    /// <summary>
    /// Runs the program for 20 frames and returns its report. Calls with the same temp folder share
    /// progress and settings, so each needs its own report name.
    /// </summary>
    private static JsonNode RunHeadless(TempDirectory temp, string report, params string[] extra)
    {
        var run = DesktopProgram.Run(temp.Path, null, ["--headless", "--frames", "20", "--data-dir", temp.File("data"), "--report", temp.File(report), .. extra]);
        Assert.True(run.ExitCode == 0, run.ToString());
        return JsonNode.Parse(File.ReadAllText(temp.File(report)))!;
    }
}

/// <summary>Tests that run the host in this process never read or write the player's own settings.</summary>
internal static class SettingsIsolation
{
    /// <summary>
    /// A module initializer runs before other code in this assembly, so the variable is set before
    /// a test can start a host that looks for settings.
    /// </summary>
    [ModuleInitializer]
    internal static void KeepSettingsInTemp() =>
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", Directory.CreateTempSubdirectory("scrap-saucer-config-").FullName);
}
