using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Milestones;
using ScrapSaucer.Game.Save;

namespace ScrapSaucer.Game.LevelMap;

/// <summary>
/// Each level's record: finished or not, its best time and the stars that time earns. A level opens once the one
/// before it in the list is finished; the level in play and the levels the player made are always open.
/// </summary>
public sealed class LevelProgress : Behaviour
{
    internal string[] _levels = [];
    internal IReadOnlySet<string> _ownLevels = new HashSet<string>();
    internal StarsBalance _stars = null!;
    internal MilestoneTracker? _milestones;
    internal Levels.LevelLoader? _levelLoader;
    private RunFigures? _figures;
    private Action<double>? _onLevelCompleted;

    public IReadOnlyList<string> Levels => _levels;

    /// <summary>The level whose last quota was met most recently in this run.</summary>
    public string? LastFinished { get; private set; }

    /// <summary>Game seconds the level finished last took.</summary>
    public float LastSeconds { get; private set; }

    public StarsBalance StarsBalance => _stars;

    /// <summary>The last level of the list was just finished: its win screen leads on to the finale.</summary>
    public bool FinaleDue => LastFinished is not null && _levels.Length > 0 && LastFinished == _levels[^1];

    public void Construct(Levels.LevelLoader levelLoader)
    {
        _levelLoader = levelLoader;
    }

    public bool IsDone(string level) => ProgressRecords.IsLevelDone(level);

    public float BestSeconds(string level) => ProgressRecords.BestSeconds(level);

    public int Stars(string level) => IsDone(level) ? Math.Max(1, _stars.StarsFor(BestSeconds(level))) : 0;

    public bool IsUnlocked(string level)
    {
        var index = Array.IndexOf(_levels, level);
        return index == 0
            || (index > 0 && IsDone(_levels[index - 1]))
            || IsDone(level)
            || level == _levelLoader?.CurrentLevel
            || _ownLevels.Contains(level);
    }

    public int LevelsDone()
    {
        var done = 0;
        foreach (var level in _levels)
        {
            done += IsDone(level) ? 1 : 0;
        }

        return done;
    }

    /// <summary>Forgets that the finale is due, once the player has moved on from it.</summary>
    public void ClearFinale() => LastFinished = null;

    protected override void OnEnable()
    {
        _figures = RunFigures.Of(World);
        _figures.onLevelCompleted += _onLevelCompleted ??= OnLevelCompleted;
    }

    protected override void OnDisable()
    {
        if (_figures is not null)
        {
            _figures.onLevelCompleted -= _onLevelCompleted;
        }
    }

    private void OnLevelCompleted(double seconds)
    {
        var level = World.Scenes.ActiveScene?.Name;
        if (level is null || Array.IndexOf(_levels, level) < 0)
        {
            return;
        }

        ProgressRecords.RecordFinish(level, (float)seconds);
        LastFinished = level;
        LastSeconds = (float)seconds;
        _milestones?.CheckAll();
    }
}
