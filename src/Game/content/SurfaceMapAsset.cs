using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Game.Content;

/// <summary>A level's surface map file as loaded: its bytes, or why there are none.</summary>
public sealed record SurfaceMapAsset(string DisplayName, byte[]? Data, string? Problem)
{
    public const string Extension = ".surface";

    /// <summary>
    /// content/levels/NAME.surface; a missing, unreadable or empty file is no error here, the level reads the default
    /// ground and the problem is said by name.
    /// </summary>
    /// <param name="displayRoot">How messages name the folder.</param>
    public static SurfaceMapAsset Load(string directory, string levelName, CappedReader reader, string displayRoot = "content")
    {
        var relative = Path.Combine("levels", levelName + Extension);
        var display = Path.Combine(displayRoot, relative);
        byte[] data;
        try
        {
            data = ContentReader.ReadBytes(Path.Combine(directory, relative), display, reader);
        }
        catch (ContentException problem)
        {
            return new SurfaceMapAsset(display, null, problem.Problem);
        }

        // Shorter than a header byte and one record's start: the reader would quietly answer the default everywhere.
        return data.Length < 2
            ? new SurfaceMapAsset(display, null, $"holds no surface map ({data.Length} bytes)")
            : new SurfaceMapAsset(display, data, null);
    }
}
