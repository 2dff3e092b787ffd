/*
 * Turns the tools' arguments into a command run and an exit code. Invoke builds the command tree,
 * parses, and stops with one error line if parsing or a validator found fault; otherwise it runs
 * the chosen command's action. Each command method pairs its options with an action that reads the
 * parsed values and passes them to a command class. ParseCenter, InRange and IsPlainName do their
 * checking during the parse, so a bad value is reported before an action starts. Exceptions from
 * an action come back to Invoke, which maps them to exit codes.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Tools.Insights;
using ScrapSaucer.Tools.Levels;
using ScrapSaucer.Tools.Osm;
using ScrapSaucer.Tools.Surface;

namespace ScrapSaucer.Tools.Cli;

/// <summary>The tools' command line: map import and surface maps; bad input ends in one line and exit code 2.</summary>
public static class ToolCommandLine
{
    private const string Program = "scrap-saucer-tools";

    public static int Invoke(string[] args, TextReader input, TextWriter output, TextWriter error, bool interactive)
    {
        var root = new RootCommand("Scrap Saucer's tools: OpenStreetMap import, surface maps and play summaries.")
        {
            OsmRoads(output, error, interactive),
            LevelFromOsm(output, error, interactive),
            SurfaceMap(input, output),
            AnalyticsSummary(output, error),
        };

        var parsed = root.Parse(args);
        // Checked before Invoke runs the action, as the library would otherwise print the errors
        // in its own form, with its own exit code. Several errors are joined with "; " into the
        // one line.
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine($"{Program}: {OneLine(string.Join("; ", parsed.Errors.Select(e => e.Message)))} (see --help)");
            return ToolExitCodes.BadInput;
        }

        try
        {
            // With the library's own handler off, an action's exception reaches the catches below,
            // which choose the message and the exit code.
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (ToolInputException exception)
        {
            error.WriteLine($"{Program}: {OneLine(exception.Message)}");
            return ToolExitCodes.BadInput;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ContentException or ToolFailureException)
        {
            // The arguments were accepted but the work could not be done, as when a file can't be
            // read: this gives Failure, not BadInput.
            error.WriteLine($"{Program}: {OneLine(exception.Message)}");
            return ToolExitCodes.Failure;
        }
        catch (Exception exception)
        {
            // A fault of the tool itself: still one line, never a stack trace.
            error.WriteLine($"{Program}: internal error: {OneLine(exception.Message)} ({exception.GetType().Name})");
            return ToolExitCodes.Failure;
        }
    }

    private static Command OsmRoads(TextWriter output, TextWriter error, bool interactive)
    {
        var file = new Argument<string>("FILE") { Description = "An OpenStreetMap XML file (.osm)." };
        var strict = new Option<bool>("--strict") { Description = "Refuse a road node that the file does not define, instead of leaving it out (as cut-out extracts need)." };
        var command = new Command("osm-roads", "Read the roads of a map file and print the node and road counts and their centre as JSON.") { file, strict };
        command.SetAction(parsed =>
        {
            var path = parsed.GetValue(file)!;
            // Disposed as the action ends, even by an exception, so a drawn bar is wiped before
            // Invoke writes its error line.
            using var progress = new ProgressBar("reading " + Path.GetFileName(path), error, interactive);
            return OsmRoadsCommand.Run(path, parsed.GetValue(strict), output, error, progress);
        });
        return command;
    }

    private static Command LevelFromOsm(TextWriter output, TextWriter error, bool interactive)
    {
        var file = new Argument<string>("FILE") { Description = "An OpenStreetMap XML file (.osm)." };
        var name = new Option<string>("--name") { Description = "The level's name: letters, digits, '-' or '_'.", HelpName = "NAME", Required = true };
        name.Validators.Add(result =>
        {
            var value = result.GetValueOrDefault<string>();
            // The name becomes part of file names under levels/, so "a/b" and "a.b" are refused. A
            // missing value fails here too, so the comparison below gets a real name.
            if (!IsPlainName(value))
            {
                result.AddError($"--name: \"{value}\" must be a plain name of letters, digits, '-' or '_' (at most 64)");
            }
            else if (value == Game.Scenes.GameBootstrap.ServicesSceneName)
            {
                result.AddError($"--name: \"{value}\" is the name of the game's run-wide scene; choose another");
            }
        });
        var outDir = new Option<string>("--out") { Description = "The content folder to write into (levels/NAME.json, levels/NAME.surface, levels.json).", HelpName = "CONTENT_DIR", Required = true };
        // Nullable, so leaving the option out gives null, which goes into LevelOptions as "no
        // centre chosen" and can't be confused with the point 0,0.
        var center = new Option<(double Lat, double Lon)?>("--center")
        {
            Description = "The level's centre as LAT,LON in degrees (default: the place with the most buildings within the radius).",
            HelpName = "LAT,LON",
            CustomParser = ParseCenter,
        };
        var radius = new Option<double>("--radius")
        {
            Description = "Half the side of the square level, in metres on the ground.",
            HelpName = "METRES",
            DefaultValueFactory = _ => LevelOptions.DefaultRadiusMetres,
        };
        radius.Validators.Add(result => InRange(result, result.GetValueOrDefault<double>(), 20, 4000));
        var scale = new Option<float>("--scale")
        {
            Description = "World units per metre; the default gives a level 84 units across, as the hand-made ones.",
            HelpName = "UNITS",
            DefaultValueFactory = _ => LevelOptions.DefaultScale,
        };
        scale.Validators.Add(result => InRange(result, result.GetValueOrDefault<float>(), 0.01, 10));
        var days = new Option<int?>("--days") { Description = $"Number of days, each a district from the centre outward (default: {LevelOptions.FewestDays} for a small place, up to {LevelOptions.MostDays} for a large one).", HelpName = "N" };
        // With the option left out, the value here is 0, which is outside 1 to 10; InRange lets it
        // pass because no token was given, and Days stays null.
        days.Validators.Add(result => InRange(result, result.GetValueOrDefault<int?>() ?? 0, 1, 10));

        var command = new Command("level-from-osm", "Make a playable level from a map file and add it to a content folder.")
        {
            file, name, outDir, center, radius, scale, days,
        };
        command.SetAction(parsed =>
        {
            // The level's full side in world units. The check needs two options together, so it is
            // made here and not in a validator: a radius of 20 and a scale of 0.1 are each
            // allowed, but give 20 * 2 * 0.1 = 4 units, under the least of 10.
            var size = parsed.GetValue(radius) * 2 * parsed.GetValue(scale);
            if (size is < 10 or > 2000)
            {
                error.WriteLine($"{Program}: --radius and --scale make a level {size.ToString("0.#", CultureInfo.InvariantCulture)} units across; it must be 10 to 2000 (see --help)");
                return ToolExitCodes.BadInput;
            }

            var path = parsed.GetValue(file)!;
            using var progress = new ProgressBar("reading " + Path.GetFileName(path), error, interactive);
            var options = new LevelOptions
            {
                Name = parsed.GetValue(name)!,
                Center = parsed.GetValue(center),
                RadiusMetres = parsed.GetValue(radius),
                Scale = parsed.GetValue(scale),
                Days = parsed.GetValue(days),
            };
            return LevelFromOsmCommand.Run(path, parsed.GetValue(outDir)!, options, output, progress);
        });
        return command;
    }

    private static Command AnalyticsSummary(TextWriter output, TextWriter error)
    {
        var files = new Argument<string[]>("FILE") { Description = "Analytics files (analytics.jsonl and the rotated analytics.1.jsonl), in any order.", Arity = ArgumentArity.OneOrMore };
        var content = new Option<string>("--content") { Description = "The content folder whose level list names the levels (default: the game's, when found).", HelpName = "DIR" };
        var json = new Option<bool>("--json") { Description = "Print one JSON object instead of tables." };
        var plot = new Option<string>("--plot") { Description = "Also draw the tutorial funnel and the level times into a PNG file.", HelpName = "FILE.png" };
        var command = new Command("analytics-summary", "Sum up analytics files: tutorial funnel, level and day times, purchases and coins.") { files, content, json, plot };
        // Without --content or --plot the value is null, and Run is handed that null to deal with.
        command.SetAction(parsed => AnalyticsSummaryCommand.Run(parsed.GetValue(files)!, parsed.GetValue(content), parsed.GetValue(json), parsed.GetValue(plot), output, error));
        return command;
    }

    private static Command SurfaceMap(TextReader input, TextWriter output)
    {
        var level = new Argument<string>("LEVEL.json") { Description = "A level file; the map is written beside it as LEVEL.surface." };
        var build = new Command("build", "Write a level's surface map: roads as TARMAC, green areas as GRASS, water as CUSTOM01.") { level };
        build.SetAction(parsed =>
        {
            // The line is written after Build returns; if it throws, nothing is printed here and
            // Invoke reports the error.
            output.WriteLine("wrote " + SurfaceMapCommands.Build(parsed.GetValue(level)!));
            return ToolExitCodes.Ok;
        });

        var asset = new Argument<string>("ASSET") { Description = "A surface map asset (.surface)." };
        var query = new Command("query", "Read lines 'x z' on standard input and print the surface type at each point.") { asset };
        query.SetAction(parsed => SurfaceMapCommands.Query(parsed.GetValue(asset)!, input, output));

        // The group has no action of its own, so "surface-map" without build or query is a parse
        // error.
        return new Command("surface-map", "Build or query surface maps.") { build, query };
    }

    /// <summary>
    /// Reads "40.7957,-73.9427" as two numbers split at the comma. The invariant culture keeps the
    /// dot as the decimal mark whatever the machine's language. "1,2,3" fails on its three parts,
    /// "91,10" on its latitude. A failure also returns null, but the error added with it stops
    /// Invoke before an action could take that null for an omitted option.
    /// </summary>
    private static (double Lat, double Lon)? ParseCenter(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        var parts = text.Split(',');
        if (parts.Length == 2
            && double.TryParse(parts[0].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var lat)
            && double.TryParse(parts[1].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var lon)
            && lat is >= -85 and <= 85 && lon is >= -180 and <= 180)
        {
            return (lat, lon);
        }

        result.AddError($"--center: \"{text}\" is not LAT,LON in degrees, for example 40.7957,-73.9427 (latitude within ±85)");
        return null;
    }

    /// <summary>
    /// Adds an error when a value given on the command line lies outside min to max, so --radius
    /// takes 20 and 4000 themselves. Defaults carry no tokens and are not checked. The test is a
    /// negated "inside" because NaN fails both comparisons and is then refused; testing for "below
    /// or above" would let it through.
    /// </summary>
    private static void InRange(OptionResult result, double value, double min, double max)
    {
        if (result.Tokens.Count > 0 && !(value >= min && value <= max))
        {
            result.AddError($"{result.Option.Name} must be between {min.ToString(CultureInfo.InvariantCulture)} and {max.ToString(CultureInfo.InvariantCulture)}, not {value.ToString(CultureInfo.InvariantCulture)}");
        }
    }

    /// <summary>
    /// ASCII letters and digits only, so an accented letter is refused, as are spaces, dots and
    /// slashes. Null and empty are refused before the length is read.
    /// </summary>
    private static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Length <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>
    /// Keeps an error to one line when its message has several: "a\r\nb" becomes "a b", the pair
    /// counting as one line ending.
    /// </summary>
    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
