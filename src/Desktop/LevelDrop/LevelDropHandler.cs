using System.Collections.Concurrent;
using System.Globalization;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.UserLevels;
using ScrapSaucer.Tools.Cli;
using ScrapSaucer.Tools.Levels;

namespace ScrapSaucer.Desktop.LevelDrop;

/// <summary>
/// Map files dropped on the window, on the main thread: one at a time it has a worker make a level into the data
/// folder's own level list, keeps the game's plate up to date from the worker's queue, and says when a level is made
/// so the host can start a run at it. The installed content is never written.
/// </summary>
public sealed class LevelDropHandler
{
    public const string MapExtension = ".osm";

    /// <summary>Far above a city quarter's export; a larger file would take minutes and most of the memory.</summary>
    public const long MaxFileBytes = 64L << 20;

    private readonly ConcurrentQueue<DropReport> _reports = new();
    private readonly string _contentDirectory;
    private readonly string _userDirectory;
    private readonly Action<string> _log;
    private World? _world;
    private string _shownFile = string.Empty;
    private string? _building;
    private string? _announce;

    /// <param name="userDirectory">Where made levels go, laid out as a content folder: levels.json and levels/.</param>
    /// <param name="log">The run log, for what the player need not read.</param>
    public LevelDropHandler(string contentDirectory, string userDirectory, Action<string> log)
    {
        _contentDirectory = contentDirectory;
        _userDirectory = userDirectory;
        _log = log;
    }

    /// <summary>The file whose level is being made; null when none is.</summary>
    public string? Building => _building;

    /// <summary>A level made and saved, waiting for the host to start a run at it.</summary>
    public string? MadeLevel { get; private set; }

    /// <summary>The plate in the world last updated; null until it had something to show there.</summary>
    public LevelBuildPlate? Plate { get; private set; }

    /// <summary>What the window hands over when files are dropped on it; main thread only.</summary>
    public void Drop(IReadOnlyList<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        if (_building is not null)
        {
            _reports.Enqueue(new DropReport(DropReportKind.Note, 0f, "STILL MAKING " + _building.ToUpperInvariant() + ": ONE MAP AT A TIME"));
            return;
        }

        if (paths.Count != 1)
        {
            Refuse(paths.Count == 0 ? string.Empty : Path.GetFileName(paths[0]), string.Create(CultureInfo.InvariantCulture, $"{paths.Count} files were dropped; drop one map file at a time"));
            return;
        }

        var path = paths[0];
        var file = Path.GetFileName(path);
        if (FindProblem(path) is { } problem)
        {
            Refuse(file, problem);
            return;
        }

        string name;
        try
        {
            name = ChooseName(file);
        }
        catch (ToolInputException e)
        {
            Refuse(file, DropReasons.Plain(e.Message, file));
            return;
        }

        _building = file;
        _shownFile = file;
        _log($"making level {name} from {path}");
        _reports.Enqueue(new DropReport(DropReportKind.Progress, 0f, "READING THE MAP"));
        LevelDropWorker.Start(path, name, _contentDirectory, _userDirectory, _reports, _log);
    }

    /// <summary>
    /// Once a frame after the world's step: brings the plate up to date. True when a level has been made; the host
    /// then ends this run and starts one at <see cref="TakeMadeLevel"/>.
    /// </summary>
    public bool Update(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!ReferenceEquals(world, _world))
        {
            _world = world;
            Plate = null;
        }

        // Nothing to show: no plate is made, so a run without drops holds none.
        if (_reports.IsEmpty && _announce is null)
        {
            return MadeLevel is not null;
        }

        Plate ??= LevelBuildPlateBuilder.Build(world);
        if (_announce is not null)
        {
            Plate.ShowMade(_announce);
            _announce = null;
        }

        var plate = Plate!;
        while (_reports.TryDequeue(out var report))
        {
            switch (report.Kind)
            {
                case DropReportKind.Progress:
                    plate.ShowProgress(_shownFile, report.Fraction, report.Text);
                    break;
                case DropReportKind.Note:
                    plate.ShowNote(report.Text);
                    break;
                case DropReportKind.Failed:
                    _log($"no level made from {_shownFile}: {report.Text}");
                    plate.ShowFailure(_shownFile, report.Text);
                    _building = null;
                    break;
                case DropReportKind.Made:
                    _log($"level {report.Text} made from {_shownFile}");
                    plate.ShowProgress(_shownFile, 1f, "STARTING " + report.Text.ToUpperInvariant());
                    _building = null;
                    MadeLevel = report.Text;
                    _announce = report.Text;
                    break;
            }
        }

        return MadeLevel is not null;
    }

    /// <summary>The made level, once; null when there is none.</summary>
    public string? TakeMadeLevel()
    {
        var made = MadeLevel;
        MadeLevel = null;
        return made;
    }

    private void Refuse(string file, string reason)
    {
        _shownFile = file;
        _reports.Enqueue(new DropReport(DropReportKind.Failed, 0f, reason));
    }

    private static string? FindProblem(string path)
    {
        if (Directory.Exists(path))
        {
            return "this is a folder; drop one map file (.osm)";
        }

        if (!string.Equals(Path.GetExtension(path), MapExtension, StringComparison.OrdinalIgnoreCase))
        {
            return "not an OpenStreetMap file: only .osm map exports can become a level";
        }

        try
        {
            var length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
            {
                return string.Create(CultureInfo.InvariantCulture, $"the file is {length >> 20} MB; a map of at most {MaxFileBytes >> 20} MB can become a level");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e is FileNotFoundException ? "the file is gone" : "the file cannot be read (" + e.Message + ")";
        }

        return null;
    }

    private string ChooseName(string file)
    {
        var shipped = LevelFiles.ReadList(_contentDirectory);
        var own = LevelFiles.ReadList(_userDirectory);
        return DroppedLevelName.For(file, name =>
            name == GameBootstrap.ServicesSceneName
            || shipped.Contains(name)
            || own.Contains(name)
            || File.Exists(LevelFiles.LevelPath(_userDirectory, name)));
    }
}
