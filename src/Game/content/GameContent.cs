namespace ScrapSaucer.Game.Content;

/// <summary>Every content file of a run, loaded and validated up front so a broken file stops the game before it starts.</summary>
public sealed class GameContent
{
    private GameContent(BalanceData balance, string[] levelNames, Dictionary<string, LevelData> levels, Dictionary<string, SurfaceMapAsset> surfaceMaps, Dictionary<string, byte[]?> streetMeshes)
    {
        Balance = balance;
        LevelNames = levelNames;
        Levels = levels;
        SurfaceMaps = surfaceMaps;
        StreetMeshes = streetMeshes;
    }

    public BalanceData Balance { get; }

    public string[] LevelNames { get; }

    public IReadOnlyDictionary<string, LevelData> Levels { get; }

    /// <summary>Each level's surface map file, by level name.</summary>
    public IReadOnlyDictionary<string, SurfaceMapAsset> SurfaceMaps { get; }

    /// <summary>Each level's baked street mesh file, by level name; null where there is none (it is then built at load).</summary>
    public IReadOnlyDictionary<string, byte[]?> StreetMeshes { get; }

    /// <summary>The content folder shipped beside the program, else the repository's while developing.</summary>
    public static string DefaultDirectory()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside))
        {
            return beside;
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "balance.json")))
            {
                return candidate;
            }
        }

        return beside;
    }

    public static GameContent Load(string directory)
    {
        if (!Directory.Exists(directory))
        {
            throw new ContentException(directory, string.Empty, "the content folder does not exist");
        }

        return Load(new ContentFolder(directory));
    }

    /// <summary>Loads and validates every file read through <paramref name="files"/>.</summary>
    internal static GameContent Load(IContentFiles files)
    {
        var balance = ReadChecked(files, "balance.json", ContentJsonContext.Default.BalanceData, static (b, c) => b.Validate(c));
        var list = ReadChecked(files, "levels.json", ContentJsonContext.Default.LevelListData, static (l, c) =>
        {
            c.NotEmpty(l.Levels, "levels");
            for (var i = 0; i < l.Levels.Length; i++)
            {
                c.Require(IsSafeName(l.Levels[i]), $"levels[{i}]", $"\"{l.Levels[i]}\" must be a plain name of letters, digits, '-' or '_'");
                c.Require(l.Levels[i] != Scenes.GameBootstrap.ServicesSceneName, $"levels[{i}]", $"\"{l.Levels[i]}\" is the name of the run-wide services scene, not a level");
            }
        });

        var ceiling = StructureZones.RoofCeiling(balance.Player.HeightFly);
        var levels = new Dictionary<string, LevelData>(StringComparer.Ordinal);
        var surfaceMaps = new Dictionary<string, SurfaceMapAsset>(StringComparer.Ordinal);
        var streetMeshes = new Dictionary<string, byte[]?>(StringComparer.Ordinal);
        foreach (var name in list.Levels)
        {
            if (!levels.ContainsKey(name))
            {
                levels[name] = ReadChecked(files, Path.Combine("levels", name + ".json"), ContentJsonContext.Default.LevelData, (l, c) => l.Validate(c, ceiling));
                surfaceMaps[name] = files.SurfaceMap(name);
                streetMeshes[name] = files.StreetMesh(name);
            }
        }

        return new GameContent(balance, list.Levels, levels, surfaceMaps, streetMeshes);
    }

    // Level names become file names: keep them from reaching outside the content folder.
    private static bool IsSafeName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 64)
        {
            return false;
        }

        foreach (var c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('-' or '_'))
            {
                return false;
            }
        }

        return true;
    }

    private static T ReadChecked<T>(IContentFiles files, string relative, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> info, Action<T, ContentValidator> validate)
        where T : class
    {
        var display = Path.Combine("content", relative);
        var data = files.Read(relative, display, info);
        validate(data, new ContentValidator(display));
        return data;
    }
}
