using System.Text.Json.Serialization.Metadata;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Game.Content;

/// <summary>The content files of one folder on disk, under one size cap over every file read.</summary>
/// <param name="displayRoot">How messages name the folder.</param>
internal sealed class ContentFolder(string directory, string displayRoot = "content") : IContentFiles
{
    private readonly CappedReader _reader = new();

    public T Read<T>(string relative, string displayName, JsonTypeInfo<T> typeInfo)
        where T : class =>
        ContentReader.Read(Path.Combine(directory, relative), displayName, typeInfo, _reader);

    public SurfaceMapAsset SurfaceMap(string levelName) => SurfaceMapAsset.Load(directory, levelName, _reader, displayRoot);

    // A baked file only saves work at load: one that is missing or unreadable is built instead.
    public byte[]? StreetMesh(string levelName)
    {
        var relative = Path.Combine("levels", levelName + City.StreetNavMeshFile.Extension);
        try
        {
            return ContentReader.ReadBytes(Path.Combine(directory, relative), Path.Combine(displayRoot, relative), _reader);
        }
        catch (ContentException)
        {
            return null;
        }
    }
}
