namespace ScrapSaucer.Game.Content;

/// <summary>A level's surface map file as loaded: its bytes, or why there are none.</summary>
public sealed record SurfaceMapAsset(string DisplayName, byte[]? Data, string? Problem)
{
    public const string Extension = ".surface";

    /// <summary>content/levels/NAME.surface; a missing or unreadable file is no error here, the level reads the default ground.</summary>
    public static SurfaceMapAsset Load(string directory, string levelName)
    {
        var relative = Path.Combine("levels", levelName + Extension);
        var display = Path.Combine("content", relative);
        var path = Path.Combine(directory, relative);
        if (!File.Exists(path))
        {
            return new SurfaceMapAsset(display, null, "is missing");
        }

        try
        {
            return new SurfaceMapAsset(display, File.ReadAllBytes(path), null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new SurfaceMapAsset(display, null, $"cannot be read ({exception.Message})");
        }
    }
}
