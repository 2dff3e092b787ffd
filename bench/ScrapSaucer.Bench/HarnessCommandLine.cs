/*
 * Turns the arguments into a HarnessOptions and passes it to the given run function, whose result
 * becomes the exit code. Number and Flag build the options; Number also checks its value while
 * parsing, so a refused number shows up among the parse errors. Invoke looks at those errors
 * before it invokes anything, so the run never starts on bad input.
 */
using System.CommandLine;

namespace ScrapSaucer.Bench;

/// <summary>The harness's command line: unknown options and bad numbers are refused with one line and exit code 2.</summary>
internal static class HarnessCommandLine
{
    public static int Invoke(string[] args, Func<HarnessOptions, int> run)
    {
        // At least 1, because the harness divides by the frame count and reads the last of the
        // sorted times.
        var frames = Number("--frames", "Frames measured after the warm-up.", 1);
        var warmup = Number("--warmup", "Frames of play before measuring (the JIT settles in these).", 0);
        // The lowest int as minimum means that no seed is refused.
        var seed = Number("--seed", "Seed of the world's random source.", int.MinValue);
        var units = Number("--units", "Start with N unit saucers bought, past the tutorial.", 0);
        var footprintCity = Number("--footprint-city", "Play a generated level of N footprint buildings instead of the shipped levels.", 1);
        var switches = Number("--level-switches", "Level switches to time after the steady frames (default: one per level of the list; 0 skips them).", 0);
        var level = new Option<string>("--level") { Description = "Start at this level of the list.", HelpName = "NAME" };
        var noBot = Flag("--no-bot", "Leave the saucer still instead of letting the bot play.");
        var hover = Flag("--hover", "Keep the pointer over the middle of the screen every frame.");
        var uneven = Flag("--uneven", "Step uneven frames (1/40 s and 1/90 s) instead of 1/60 s.");
        var smallScreen = Flag("--small-screen", "A screen smaller than the reference canvas, as on a laptop.");
        var trace = Flag("--trace-allocations", "Sample the runtime's allocation ticks and name the types that allocate.");
        var listFrames = Flag("--list-frames", "List the first frames that allocate, with the run's figures at each.");
        // Takes effect only together with --footprint-city, since the harness passes it to the
        // city writer alone.
        var bake = Flag("--bake-streets", "Bake the generated level's street mesh beside it, as the level tool does for a map level.");
        var json = Flag("--json", "Print one JSON object with the figures instead of the text report.");

        var root = new RootCommand("The headless frame harness: plays a level with the bot and measures bytes and time per frame and level switches.")
        {
            frames, warmup, seed, units, footprintCity, switches, level, noBot, hover, uneven, smallScreen, trace, listFrames, bake, json,
        };
        // Runs only when the result is invoked. An absent number comes back as null and gets its
        // default here; each property is set, so the initial values in HarnessOptions don't apply
        // to these runs and both places need the same change. The -1 can't be typed, as the
        // option's minimum is 0.
        root.SetAction(parsed => run(new HarnessOptions
        {
            Frames = parsed.GetValue(frames) ?? 3600,
            Warmup = parsed.GetValue(warmup) ?? 1800,
            Seed = parsed.GetValue(seed) ?? 7,
            Units = parsed.GetValue(units) ?? 0,
            FootprintCity = parsed.GetValue(footprintCity) ?? 0,
            LevelSwitches = parsed.GetValue(switches) ?? -1,
            Level = parsed.GetValue(level),
            NoBot = parsed.GetValue(noBot),
            Hover = parsed.GetValue(hover),
            Uneven = parsed.GetValue(uneven),
            SmallScreen = parsed.GetValue(smallScreen),
            TraceAllocations = parsed.GetValue(trace),
            ListFrames = parsed.GetValue(listFrames),
            BakeStreets = parsed.GetValue(bake),
            Json = parsed.GetValue(json),
        }));

        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine($"bench: {result.Errors[0].Message} (see --help)");
            return 2;
        }

        return result.Invoke();
    }

    private static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <summary>
    /// Nullable so that an absent option differs from a typed 0: --level-switches 0 skips the
    /// switches, leaving it out times one per level.
    /// </summary>
    private static Option<int?> Number(string name, string description, int minimum) => new(name)
    {
        Description = description,
        HelpName = "N",
        CustomParser = result =>
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
            // Accepts a leading sign but no spaces, separators or exponents, whatever the
            // machine's culture. A number beyond the int range, such as 3000000000, fails here too
            // and is reported as not a whole number.
            if (!int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var value))
            {
                result.AddError($"{name}: '{text}' is not a whole number.");
                return null;
            }

            if (value < minimum)
            {
                result.AddError($"{name} must be at least {minimum}, not {value}.");
                return null;
            }

            return value;
        },
    };
}
