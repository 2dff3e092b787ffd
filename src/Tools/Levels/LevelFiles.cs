using System.Text;
using System.Text.Json;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Tools.Cli;
using ScrapSaucer.Tools.Writing;

namespace ScrapSaucer.Tools.Levels;

/// <summary>A content folder's level files and level list, in the form the game reads them.</summary>
public static class LevelFiles
{
    // Files, not web pages: write the credit's © as itself.
    private static readonly ToolJsonContext Writer = new(new JsonSerializerOptions(ToolJsonContext.Default.Options) { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    public static string LevelPath(string contentDirectory, string name) => Path.Combine(contentDirectory, "levels", name + ".json");

    public static string ListPath(string contentDirectory) => Path.Combine(contentDirectory, "levels.json");

    public static byte[] LevelBytes(LevelData level) => Text(JsonSerializer.Serialize(level, Writer.LevelData));

    /// <summary>One line, as the hand-written list is kept.</summary>
    public static byte[] ListBytes(IEnumerable<string> names) =>
        Text("{ \"levels\": [" + string.Join(", ", names.Select(n => JsonSerializer.Serialize(n, Writer.String))) + "] }");

    /// <summary>The folder's level names, or none when it has no list yet.</summary>
    public static List<string> ReadList(string contentDirectory)
    {
        var path = ListPath(contentDirectory);
        if (!File.Exists(path))
        {
            return new List<string>();
        }

        try
        {
            return ContentReader.Read(path, Path.GetFileName(path), ToolJsonContext.Default.LevelListData).Levels.ToList();
        }
        catch (ContentException exception)
        {
            throw new ToolInputException(Path.GetFileName(path), string.IsNullOrEmpty(exception.Field) ? exception.Problem : exception.Field + ": " + exception.Problem, exception);
        }
    }

    public static void WriteAtomically(string path, byte[] bytes) => FileSet.WriteOne(path, bytes);

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text + "\n");
}
