/*
 * Builds a level's surface map file, or loads one and answers points read from a text stream. Both
 * commands turn the failures they expect into input errors that name the file or the input line.
 * Query loads the whole map before it reads the first point, then answers line by line.
 */
using System.Globalization;
using System.Numerics;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Tools.Cli;

namespace ScrapSaucer.Tools.Surface;

/// <summary><c>surface-map build LEVEL.json</c> and <c>surface-map query ASSET</c>.</summary>
public static class SurfaceMapCommands
{
    // What the game answers where no triangle lies.
    private const SurfaceType DefaultSurface = SurfaceType.DIRT;

    /// <summary>
    /// The length includes the three dots: a longer line is cut to 77 characters plus the dots.
    /// </summary>
    private const int MaxQuoted = 80;

    /// <summary>Writes the level's surface map beside it; returns the path written.</summary>
    public static string Build(string levelPath)
    {
        LevelData level;
        try
        {
            level = LevelFile.Read(levelPath, Path.GetFileName(levelPath));
        }
        catch (ContentException exception)
        {
            throw new ToolInputException(Path.GetFileName(levelPath), Describe(exception), exception);
        }

        return LevelSurfaceFile.Write(levelPath, level);
    }

    /// <summary>Answers each line "x z" of <paramref name="input"/> with the surface type's name at that point.</summary>
    public static int Query(string assetPath, TextReader input, TextWriter output)
    {
        var name = Path.GetFileName(assetPath);
        byte[] data;
        try
        {
            data = new ScrapSaucer.Engine.Storage.Files.CappedReader().Read(assetPath, name);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ToolInputException(name, exception is FileNotFoundException or DirectoryNotFoundException ? "no such file" : $"cannot be read ({exception.Message})", exception);
        }

        // Null is a valid result, a map without a root node; each point then gets the default
        // surface.
        SurfaceMapNode? root;
        try
        {
            root = SurfaceMapReader.Read(data);
        }
        catch (SurfaceMapFormatException exception)
        {
            throw new ToolInputException(name, exception.Message, exception);
        }

        var lineNumber = 0;
        while (input.ReadLine() is { } line)
        {
            // Blank lines are counted but get no answer, so the number in an error matches the
            // input while output lines may be fewer.
            lineNumber++;
            if (string.IsNullOrWhiteSpace(line))
            {
                continue;
            }

            // A null separator splits on any white space, so tabs and repeated spaces work.
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // Invariant parsing takes 1.5 and 1e3 but refuses 1,5. Answers to earlier lines have
            // already been written when a bad line ends the run.
            if (parts.Length != 2
                || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var z))
            {
                throw new ToolInputException("standard input", $"line {lineNumber}: \"{Quote(line.Trim())}\" is not two numbers \"x z\"");
            }

            // The default is needed twice: inside the tree for a point without a triangle, and
            // after it for a null root.
            var type = root?.GetSurfaceType(new Vector3(x, 0f, z), DefaultSurface) ?? DefaultSurface;
            output.WriteLine(SurfaceTypeNames.Of(type));
        }

        return ToolExitCodes.Ok;
    }

    // A whole file piped in by mistake can be one enormous line: quote only its start.
    private static string Quote(string line) => line.Length <= MaxQuoted ? line : line[..(MaxQuoted - 3)] + "...";

    /// <summary>
    /// Puts the field before the problem when there is one, as in "field: problem".
    /// </summary>
    public static string Describe(ContentException exception) =>
        string.IsNullOrEmpty(exception.Field) ? exception.Problem : exception.Field + ": " + exception.Problem;
}
