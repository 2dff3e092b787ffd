using System.Text.Json.Serialization.Metadata;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Game.Content;

/// <summary>The content files of one folder on disk, under one size cap over every file read.</summary>
internal sealed class ContentFolder(string directory) : IContentFiles
{
    private readonly CappedReader _reader = new();

    public T Read<T>(string relative, string displayName, JsonTypeInfo<T> typeInfo)
        where T : class =>
        ContentReader.Read(Path.Combine(directory, relative), displayName, typeInfo, _reader);

    public SurfaceMapAsset SurfaceMap(string levelName) => SurfaceMapAsset.Load(directory, levelName, _reader);
}
