using ScrapSaucer.Tools.Cli;

namespace ScrapSaucer.Tools.Osm;

/// <summary>Opens an input file for reading, turning a missing or unreadable file into a one-line input error.</summary>
public static class MapFile
{
    public static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ToolInputException(Path.GetFileName(path), exception is FileNotFoundException or DirectoryNotFoundException ? "no such file" : "cannot be read (" + exception.Message + ")", exception);
        }
    }
}
