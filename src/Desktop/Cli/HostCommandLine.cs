/*
 * Declares the options, checks them and hands the caller's run function a filled HostOptions.
 * Invoke builds the whole command first, then parses: custom parsers, validators and the replay
 * rule all add their complaints to the parse result instead of throwing. If there is any error,
 * only the first is printed and run is not called; otherwise the command's action maps the parsed
 * values and the result of run becomes the exit code. A new option has to be declared, added to
 * the root command and mapped into HostOptions to have an effect.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace ScrapSaucer.Desktop.Cli;

/// <summary>The program's command line: parses it into <see cref="HostOptions"/> and reports bad input in one line.</summary>
public static class HostCommandLine
{
    // Far beyond any use, short of filling the memory with cities or spinning on a timer that cannot be met.
    private const int MaxCityCopies = 400;
    /// <summary>
    /// Upper limit of --max-fps only; its lower limit is 0, which means no cap.
    /// </summary>
    private const int MaxFrameRate = 10000;

    /// <summary>Parses <paramref name="args"/> and runs <paramref name="run"/> with the options; returns the exit code.</summary>
    public static int Invoke(string[] args, Func<HostOptions, int> run, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Directory for saved progress, logs, analytics and screenshots (default $XDG_DATA_HOME/scrap-saucer or ~/.local/share/scrap-saucer).",
            HelpName = "DIR",
        };
        var resetProgress = new Option<bool>("--reset-progress") { Description = "Delete the saved progress before starting." };
        var content = new Option<string>("--content")
        {
            Description = "The content folder to load (default: the one beside the program).",
            HelpName = "DIR",
        };
        // Nullable so that a missing option stays null, which HostOptions.Window takes as the
        // default size, rather than becoming a 0x0 size.
        var window = new Option<WindowSize?>("--window")
        {
            Description = "Window size in pixels (default 720x1280, shrunk to fit the screen).",
            HelpName = "WxH",
            CustomParser = ParseWindow,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless fullscreen (F11 toggles)." };
        var seed = WholeNumberOption.Create("--seed", "Seed of the world's random source.", int.MinValue, int.MaxValue);
        // The minimum of 1 leaves null as the only way to say "no limit"; 0 is refused as bad
        // input.
        var frames = WholeNumberOption.Create("--frames", "Quit cleanly after N frames.", 1, int.MaxValue);
        var failAtFrame = WholeNumberOption.Create(
            "--fail-at-frame",
            "End the process abruptly at frame N, as a crash would (no save, no report): for testing that progress survives.",
            1,
            int.MaxValue);
        var screenshot = new Option<string>("--screenshot")
        {
            Description = "Write a PNG screenshot of the last frame to FILE.",
            HelpName = "FILE",
        };
        var screenshotEvery = WholeNumberOption.Create(
            "--screenshot-every", "With --screenshot FILE: also write FILE-NNNNNN.png (the frame number) every N frames.", 1, int.MaxValue);
        var autoplay = new Option<bool>("--autoplay") { Description = "The game steers itself through the joystick direction." };
        var headless = new Option<bool>("--headless") { Description = "No window and no GL: step the world at a fixed 1/60 s per frame as fast as it goes." };
        var report = new Option<string>("--report")
        {
            Description = "Write a JSON report of the run to FILE at exit.",
            HelpName = "FILE",
        };
        var noAnalytics = new Option<bool>("--no-analytics") { Description = "Record no analytics events." };
        var cityCopies = WholeNumberOption.Create(
            "--city-copies", "Draw the level's city N times side by side (for measuring how drawing scales).", 1, MaxCityCopies);
        // Here 0 is a meaningful value, distinct from null, which keeps the game's own rate. The
        // mapping below therefore passes the value on without a fallback.
        var maxFps = WholeNumberOption.Create("--max-fps", "Override the game's target frame rate; 0 draws as fast as possible.", 0, MaxFrameRate);
        var drop = new Option<string>("--drop")
        {
            Description = "Development: make a level from map FILE (.osm) at start, as if it were dropped on the window, then play it.",
            HelpName = "FILE",
        };
        var record = new Option<string>("--record")
        {
            Description = "Write every frame's input to a replay FILE when the run ends (the saved progress is not changed by it).",
            HelpName = "FILE",
        };
        var replay = new Option<string>("--replay")
        {
            Description = "Play a replay FILE, in the window or with --headless, on a copy of the progress it started from: the player's own is never changed.",
            HelpName = "FILE",
        };
        // Every option whose value is a file or directory belongs in this list, so that an empty
        // value, such as one from an unset shell variable, is refused while parsing rather than
        // reaching the file system code.
        foreach (var path in new[] { dataDir, content, screenshot, report, drop, record, replay })
        {
            path.Validators.Add(RequireNonEmptyPath);
        }

        var level = new Option<string>("--level")
        {
            Description = "Start at level NAME of the level list (for trying a new level); the saved place moves there.",
            HelpName = "NAME",
        };
        // The range alone would let 1 and 3 through; the validator added next refuses those two.
        var msaa = WholeNumberOption.Create(
            "--msaa", "Anti-aliasing samples of the 3D view: 0 (off), 2 or 4 (default: off on a software GL renderer, else 4).", 0, 4);
        msaa.Validators.Add(RequireMsaaChoice);
        var devView = new Option<bool>("--dev-view") { Description = "Open the development view at start (F3 toggles it): debug lines such as the surface map's quadtree." };

        // Options listed here and those added below are equally part of the command; one left out
        // of both would be rejected as unknown input.
        var root = new RootCommand("Scrap Saucer: fly the saucer, collect the scrap.")
        {
            dataDir, resetProgress, content, window, fullscreen, seed, frames, screenshot, autoplay, headless, report,
            noAnalytics, cityCopies, maxFps, failAtFrame, level,
        };
        root.Options.Add(devView);
        root.Options.Add(screenshotEvery);
        root.Options.Add(msaa);
        root.Options.Add(drop);
        root.Options.Add(record);
        root.Options.Add(replay);
        // A replay carries how its run started: options that would start it otherwise are refused, not ignored.
        var replayConflicts = new Option[] { record, autoplay, level, seed, resetProgress, cityCopies, drop };
        // The check sits on the root command because it compares several options. Only options
        // actually typed count, and the first match in the array's order is reported: --replay
        // with both --seed and --level names --level. Options such as --window and --headless are
        // not in the array and stay allowed.
        root.Validators.Add(result => ReplayOptionRules.Check(result, replay, replayConflicts));

        // Only registers the mapping; it runs at the final Invoke, once parsing has succeeded.
        // Number options are null when absent, so Seed and CityCopies get their defaults here,
        // while other nulls are left for the run to resolve. AnalyticsEnabled is the negation of
        // its flag. Replay is not filled here, only the path to it.
        root.SetAction(parsed => run(new HostOptions
        {
            DataDirectory = parsed.GetValue(dataDir),
            ResetProgress = parsed.GetValue(resetProgress),
            ContentDirectory = parsed.GetValue(content),
            Window = parsed.GetValue(window),
            Fullscreen = parsed.GetValue(fullscreen),
            Seed = parsed.GetValue(seed) ?? 0,
            Frames = parsed.GetValue(frames),
            ScreenshotPath = parsed.GetValue(screenshot),
            Autoplay = parsed.GetValue(autoplay),
            Headless = parsed.GetValue(headless),
            ReportPath = parsed.GetValue(report),
            AnalyticsEnabled = !parsed.GetValue(noAnalytics),
            CityCopies = parsed.GetValue(cityCopies) ?? 1,
            MaxFps = parsed.GetValue(maxFps),
            FailAtFrame = parsed.GetValue(failAtFrame),
            Level = parsed.GetValue(level),
            DevView = parsed.GetValue(devView),
            ScreenshotEvery = parsed.GetValue(screenshotEvery),
            Msaa = parsed.GetValue(msaa),
            DropFile = parsed.GetValue(drop),
            RecordPath = parsed.GetValue(record),
            ReplayPath = parsed.GetValue(replay),
        }));

        // Parsing runs the custom parsers and validators and collects their errors without
        // starting anything.
        var parseResult = root.Parse(args);
        if (parseResult.Errors.Count > 0)
        {
            // One line, not the library's error-plus-help page.
            error.WriteLine($"scrap-saucer: {parseResult.Errors[0].Message} (see --help)");
            // Returns before the action can run, so bad input changes nothing: --reset-progress
            // next to a mistyped option is not passed on.
            return ExitCodes.BadInput;
        }

        // Also serves --help, which prints to the given output without calling run.
        return parseResult.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    /// <summary>
    /// Adapts WindowSize.TryParse to the parser. The null returned on failure cannot be mistaken
    /// for a missing option, because the error added with it stops Invoke before the values are
    /// read.
    /// </summary>
    private static WindowSize? ParseWindow(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        if (WindowSize.TryParse(text, out var size, out var message))
        {
            return size;
        }

        result.AddError("--window: " + message);
        return null;
    }

    /// <summary>
    /// Adds an error for 1 and 3 only. A value such as 5 or "abc" has already been reported by the
    /// number parser, so it is passed over here to avoid a second message.
    /// </summary>
    private static void RequireMsaaChoice(OptionResult result)
    {
        // Reads the token itself: the value is not there when the number parser has already refused it.
        if (result.Tokens.Count > 0 && int.TryParse(result.Tokens[0].Value, System.Globalization.CultureInfo.InvariantCulture, out var samples)
            && samples is 1 or 3)
        {
            result.AddError($"--msaa takes 0, 2 or 4 samples, not {samples}.");
        }
    }

    /// <summary>
    /// Whitespace counts as empty, so --report " " is refused. When there is no token at all,
    /// nothing is added here.
    /// </summary>
    private static void RequireNonEmptyPath(OptionResult result)
    {
        for (var i = 0; i < result.Tokens.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(result.Tokens[i].Value))
            {
                result.AddError($"{result.Option.Name} needs a path, not an empty value.");
            }
        }
    }
}
