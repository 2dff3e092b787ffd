using System.Text.Json.Serialization.Metadata;

namespace ScrapSaucer.Game.Content;

/// <summary>Where the loader's files come from: the content folder, or for tests that rewrite one file thousands of times, memory.</summary>
internal interface IContentFiles
{
    /// <summary>One JSON file, by its path below the content folder, read into its record (not yet validated).</summary>
    T Read<T>(string relative, string displayName, JsonTypeInfo<T> typeInfo)
        where T : class;

    SurfaceMapAsset SurfaceMap(string levelName);

    /// <summary>The level's baked street mesh, or null when it is missing or unreadable (the streets are then built).</summary>
    byte[]? StreetMesh(string levelName);
}
