namespace ScrapSaucer.Game.Content;

/// <summary>Every content file of a run, loaded and validated up front so a broken file stops the game before it starts.</summary>
public sealed class GameContent
{
    private GameContent(BalanceData balance, string[] levelNames, Dictionary<string, LevelData> levels, Dictionary<string, SurfaceMapAsset> surfaceMaps, Dictionary<string, byte[]?> streetMeshes, HashSet<string>? ownLevels = null)
    {
        OwnLevels = ownLevels ?? new HashSet<string>(StringComparer.Ordinal);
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

    /// <summary>The levels the player made, from <see cref="WithUserLevels"/>; none in the shipped content.</summary>
    public IReadOnlySet<string> OwnLevels { get; }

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

        return Load(new ContentFolder(directory), readsInParallel: true);
    }

    /// <summary>Loads and validates every file read through <paramref name="files"/>.</summary>
    /// <param name="readsInParallel">Levels are read side by side, for a source that may be read from several threads.</param>
    internal static GameContent Load(IContentFiles files, bool readsInParallel = false)
    {
        var balance = ReadChecked(files, "balance.json", ContentJsonContext.Default.BalanceData, static (b, c) => b.Validate(c));
        var list = ReadChecked(files, "levels.json", ContentJsonContext.Default.LevelListData, static (l, c) =>
        {
            c.NotEmpty(l.Levels, "levels");
            CheckNames(l, c);
        });

        var ceiling = StructureZones.RoofCeiling(balance.Player.HeightFly);
        var names = list.Levels.Distinct(StringComparer.Ordinal).ToArray();
        var read = new LevelFiles[names.Length];
        if (readsInParallel)
        {
            Parallel.For(0, names.Length, i => read[i] = LevelFiles.Read(files, names[i], ceiling));
        }
        else
        {
            for (var i = 0; i < names.Length; i++)
            {
                read[i] = LevelFiles.Read(files, names[i], ceiling);
            }
        }

        var levels = new Dictionary<string, LevelData>(StringComparer.Ordinal);
        var surfaceMaps = new Dictionary<string, SurfaceMapAsset>(StringComparer.Ordinal);
        var streetMeshes = new Dictionary<string, byte[]?>(StringComparer.Ordinal);
        for (var i = 0; i < names.Length; i++)
        {
            // The first broken level in the list's order is the one named, however the reads were spread.
            var level = read[i].Level ?? throw read[i].Problem!;
            levels[names[i]] = level;
            surfaceMaps[names[i]] = read[i].SurfaceMap!;
            streetMeshes[names[i]] = read[i].StreetMesh;
        }

        return new GameContent(balance, list.Levels, levels, surfaceMaps, streetMeshes);
    }

    /// <summary>One level's files, or the content problem that stopped their reading.</summary>
    private readonly record struct LevelFiles(LevelData? Level, SurfaceMapAsset? SurfaceMap, byte[]? StreetMesh, ContentException? Problem)
    {
        public static LevelFiles Read(IContentFiles files, string name, float ceiling)
        {
            try
            {
                var level = ReadChecked(files, Path.Combine("levels", name + ".json"), ContentJsonContext.Default.LevelData, (l, c) => l.Validate(c, ceiling));
                return new LevelFiles(level, files.SurfaceMap(name), files.StreetMesh(name), null);
            }
            catch (ContentException e)
            {
                return new LevelFiles(null, null, null, e);
            }
        }
    }

    /// <summary>
    /// This content with the levels a player made (a folder laid out as the content's, holding a level list and
    /// levels/) listed after the shipped ones. The shipped balance rules them. A level that cannot be used is one line
    /// to <paramref name="warn"/> naming its file and is left out; a broken list leaves them all out. No folder or no
    /// list: this content as it is.
    /// </summary>
    public GameContent WithUserLevels(string directory, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(warn);
        if (!File.Exists(Path.Combine(directory, "levels.json")))
        {
            return this;
        }

        var files = new ContentFolder(directory, directory);
        LevelListData list;
        try
        {
            list = ReadChecked(files, "levels.json", ContentJsonContext.Default.LevelListData, static (l, c) =>
            {
                c.NotNull(l.Levels, "levels");
                CheckNames(l, c);
            }, directory);
        }
        catch (ContentException e)
        {
            warn($"{e.Message}; your own levels are not loaded");
            return this;
        }

        var names = new List<string>(LevelNames);
        var levels = new Dictionary<string, LevelData>(Levels, StringComparer.Ordinal);
        var surfaceMaps = new Dictionary<string, SurfaceMapAsset>(SurfaceMaps, StringComparer.Ordinal);
        var streetMeshes = new Dictionary<string, byte[]?>(StreetMeshes, StringComparer.Ordinal);
        var own = new HashSet<string>(OwnLevels, StringComparer.Ordinal);
        var ceiling = StructureZones.RoofCeiling(Balance.Player.HeightFly);
        foreach (var name in list.Levels)
        {
            var relative = Path.Combine("levels", name + ".json");
            if (levels.ContainsKey(name))
            {
                warn($"{Path.Combine(directory, relative)}: a level named \"{name}\" is already listed; this one is left out");
                continue;
            }

            try
            {
                levels[name] = ReadChecked(files, relative, ContentJsonContext.Default.LevelData, (l, c) => l.Validate(c, ceiling), directory);
            }
            catch (ContentException e)
            {
                warn($"{e.Message}; the level is left out");
                continue;
            }

            surfaceMaps[name] = files.SurfaceMap(name);
            streetMeshes[name] = files.StreetMesh(name);
            names.Add(name);
            own.Add(name);
        }

        return new GameContent(Balance, names.ToArray(), levels, surfaceMaps, streetMeshes, own);
    }

    /// <summary>Whether the player's level list in <paramref name="directory"/> names the level; no list, or a broken one, names none.</summary>
    public static bool ListsUserLevel(string directory, string name)
    {
        var path = Path.Combine(directory, "levels.json");
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            var list = ContentReader.Read(path, path, ContentJsonContext.Default.LevelListData);
            return list.Levels is { } names && Array.IndexOf(names, name) >= 0;
        }
        catch (ContentException)
        {
            return false;
        }
    }

    private static void CheckNames(LevelListData list, ContentValidator check)
    {
        for (var i = 0; i < list.Levels.Length; i++)
        {
            check.Require(IsSafeName(list.Levels[i]), $"levels[{i}]", $"\"{list.Levels[i]}\" must be a plain name of letters, digits, '-' or '_'");
            check.Require(list.Levels[i] != Scenes.GameBootstrap.ServicesSceneName, $"levels[{i}]", $"\"{list.Levels[i]}\" is the name of the run-wide services scene, not a level");
        }
    }

    /// <summary>Letters, digits, '-' and '_', at most 64: level names become file names and never reach outside their folder.</summary>
    public static bool IsSafeName(string? name)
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

    private static T ReadChecked<T>(IContentFiles files, string relative, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> info, Action<T, ContentValidator> validate, string displayRoot = "content")
        where T : class
    {
        var display = Path.Combine(displayRoot, relative);
        var data = files.Read(relative, display, info);
        validate(data, new ContentValidator(display));
        return data;
    }
}
