namespace ScrapSaucer.Game.Content;

/// <summary>One level file read and validated on its own, for tools that work on a single level.</summary>
public static class LevelFile
{
    /// <summary>Throws <see cref="ContentException"/> naming the file, the field and what is wrong.</summary>
    public static LevelData Read(string path, string displayName)
    {
        if (!File.Exists(path))
        {
            throw new ContentException(displayName, string.Empty, "is missing");
        }

        var level = ContentReader.Read(path, displayName, ContentJsonContext.Default.LevelData);
        level.Validate(new ContentValidator(displayName));
        return level;
    }
}
