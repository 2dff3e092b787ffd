using System.Text.Json;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Tools.Cli;

namespace ScrapSaucer.Tools.Levels;

/// <summary>Writes a level into a content folder and adds it to the folder's level list.</summary>
public static class LevelFiles
{
    // Files, not web pages: write the credit's © as itself.
    private static readonly ToolJsonContext Writer = new(new JsonSerializerOptions(ToolJsonContext.Default.Options) { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    public static string LevelPath(string contentDirectory, string name) => Path.Combine(contentDirectory, "levels", name + ".json");

    public static void Write(string contentDirectory, string name, LevelData level)
    {
        // A level the game would refuse is the tool's own fault: check before anything is written.
        level.Validate(new ContentValidator(Path.Combine("levels", name + ".json")));

        var listPath = Path.Combine(contentDirectory, "levels.json");
        var names = ReadList(listPath);
        Directory.CreateDirectory(Path.Combine(contentDirectory, "levels"));
        WriteAtomically(LevelPath(contentDirectory, name), JsonSerializer.Serialize(level, Writer.LevelData));
        if (!names.Contains(name))
        {
            names.Add(name);
            // One line, as the hand-written list is kept.
            WriteAtomically(listPath, "{ \"levels\": [" + string.Join(", ", names.Select(n => JsonSerializer.Serialize(n, Writer.String))) + "] }");
        }
    }

    public static void WriteAtomically(string path, string text) => WriteAtomically(path, System.Text.Encoding.UTF8.GetBytes(text + "\n"));

    /// <summary>Writes a new file beside the target and renames it over, so a failed write never leaves half a file.</summary>
    public static void WriteAtomically(string path, byte[] bytes) =>
        new ScrapSaucer.Engine.Storage.Files.AtomicFileWriter(Console.Error.WriteLine).Write(path, bytes);

    private static List<string> ReadList(string path) =>
        File.Exists(path) ? ReadJson(path, ToolJsonContext.Default.LevelListData).Levels.ToList() : new List<string>();

    private static T ReadJson<T>(string path, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> info)
        where T : class
    {
        try
        {
            return ContentReader.Read(path, Path.GetFileName(path), info);
        }
        catch (ContentException exception)
        {
            throw new ToolInputException(Path.GetFileName(path), string.IsNullOrEmpty(exception.Field) ? exception.Problem : exception.Field + ": " + exception.Problem, exception);
        }
    }
}
