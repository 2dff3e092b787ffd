using System.Text;
using System.Text.Json.Serialization.Metadata;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Tests.Content;

/// <summary>
/// A content folder with one file's text swapped in memory. The other files are read and parsed once, on first use,
/// so trying thousands of versions of one file costs a parse of that file each, not of the whole content. While a
/// level file is swapped the level list names that level alone: levels load independently of each other, so the
/// others' validation would only repeat the same work every time.
/// </summary>
internal sealed class OneFileRewritten(string directory) : IContentFiles
{
    private readonly ContentFolder _folder = new(directory);
    private readonly Dictionary<string, object> _unchanged = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SurfaceMapAsset> _surfaceMaps = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]?> _streetMeshes = new(StringComparer.Ordinal);
    private string? _relative;
    private byte[] _text = [];

    /// <param name="relative">The file's path below the content folder, as the loader names it.</param>
    public void Rewrite(string relative, string text)
    {
        _relative = relative;
        _text = Encoding.UTF8.GetBytes(text);
    }

    public T Read<T>(string relative, string displayName, JsonTypeInfo<T> typeInfo)
        where T : class
    {
        if (relative == _relative)
        {
            return ContentReader.Parse(_text, displayName, typeInfo);
        }

        if (relative == ListFile && LevelName(_relative) is { } level)
        {
            return (T)(object)new LevelListData { Levels = [level] };
        }

        if (!_unchanged.TryGetValue(relative, out var record))
        {
            record = _folder.Read(relative, displayName, typeInfo);
            _unchanged[relative] = record;
        }

        return (T)record;
    }

    private const string ListFile = "levels.json";

    private static string? LevelName(string? relative) =>
        relative is not null && Path.GetDirectoryName(relative) == "levels" ? Path.GetFileNameWithoutExtension(relative) : null;

    public SurfaceMapAsset SurfaceMap(string levelName)
    {
        if (!_surfaceMaps.TryGetValue(levelName, out var map))
        {
            map = _folder.SurfaceMap(levelName);
            _surfaceMaps[levelName] = map;
        }

        return map;
    }

    public byte[]? StreetMesh(string levelName)
    {
        if (!_streetMeshes.TryGetValue(levelName, out var mesh))
        {
            mesh = _folder.StreetMesh(levelName);
            _streetMeshes[levelName] = mesh;
        }

        return mesh;
    }
}
