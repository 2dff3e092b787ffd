using System.Collections;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Levels;

using ScrapSaucer.Game.AnalyticsEvents;

/// <summary>Loads the level scenes of the list in place of one another and keeps the saved level name and number.</summary>
public sealed class LevelLoader : Behaviour
{
    public event Action? OnNextLevel;

    public event Action<string>? OnLevelUnloadedStart;

    public event Action<string>? OnLevelUnloaded;

    public event Action<string>? OnLevelLoadedStart;

    public event Action<string>? OnLevelLoaded;

    internal float _waitTime;
    internal LevelsList _levelsList = null!;
    private CanvasSetter _canvasSetter = null!;
    private Analytics _analytics = null!;
    private string _currentLevel = string.Empty;
    // The level whose scene did load last: a refused load keeps playing it.
    private string? _loadedLevel;
    private Action? _onNextLevelLoaded;

    /// <summary>The level loaded or being loaded.</summary>
    public string CurrentLevel => _currentLevel;

    public void Construct(CanvasSetter canvasSetter, Analytics analytics)
    {
        _canvasSetter = canvasSetter;
        _analytics = analytics;
    }

    public void LoadNextLevel()
    {
        OnNextLevel?.Invoke();
        _currentLevel = _levelsList.GetNextLevel(_currentLevel);
        StartRoutine(LoadLevelRoutine(_currentLevel, _onNextLevelLoaded ??= OnNextLevelLoaded, advances: true));
        using (Statistics.Batch())
        {
            Statistics.CurrentLevelName = _currentLevel;
            Statistics.CurrentLevelNumber = Statistics.CurrentLevelNumber + 1;
        }

        _canvasSetter.TryEnableCanvas<MainBaseCanvas>(CanvasSetType.Only);
    }

    /// <summary>
    /// Plays a level of the list from its first day, as the level map asks. The level number stays, so the level's
    /// quotas follow the player's strength; the coins and upgrades are the player's own. False for a name not listed.
    /// </summary>
    public bool PlayLevel(string levelName)
    {
        if (Array.IndexOf(_levelsList.Levels, levelName) < 0)
        {
            return false;
        }

        _currentLevel = levelName;
        StartRoutine(LoadLevelRoutine(_currentLevel, _onNextLevelLoaded ??= OnNextLevelLoaded, advances: false));
        using (Statistics.Batch())
        {
            Statistics.CurrentLevelName = _currentLevel;
            Statistics.CurrentDayIndex = 0;
        }

        _canvasSetter.TryEnableCanvas<MainBaseCanvas>(CanvasSetType.Only);
        return true;
    }

    public void RestartLevel()
    {
        StartRoutine(UnloadLevelRoutine(_currentLevel, null, null));
        StartRoutine(LoadLevelRoutine(_currentLevel, null, advances: false));
    }

    protected override void OnEnable()
    {
        var levelName = Statistics.CurrentLevelName;
        if (string.IsNullOrEmpty(levelName))
        {
            levelName = _levelsList.FirstLevel();
        }

        _currentLevel = levelName;
        StartRoutine(LoadLevelRoutine(_currentLevel, null, advances: false));
    }

    private IEnumerator LoadLevelRoutine(string sceneName, Action? onLoaded, bool advances)
    {
        yield return Helpers.GetWait(_waitTime);
        OnLevelLoadedStart?.Invoke(sceneName);
        var operation = World.Scenes.LoadSceneAsync(sceneName);
        while (!operation.IsDone)
        {
            yield return null;
        }

        if (operation.Error is not null)
        {
            if (OnLoadRefused(sceneName, operation.Error, advances))
            {
                yield return LoadLevelRoutine(_currentLevel, onLoaded, advances);
            }

            yield break;
        }

        var scene = World.Scenes.GetLoadedScene(sceneName);
        if (scene is not null)
        {
            World.Scenes.SetActiveScene(scene);
        }

        _loadedLevel = sceneName;
        OnLevelLoaded?.Invoke(sceneName);
        onLoaded?.Invoke();
    }

    private IEnumerator UnloadLevelRoutine(string sceneName, Action? onStart, Action? onEnd)
    {
        OnLevelUnloadedStart?.Invoke(sceneName);
        onStart?.Invoke();
        var operation = World.Scenes.UnloadSceneAsync(sceneName);
        while (!operation.IsDone)
        {
            yield return null;
        }

        if (operation.Error is not null)
        {
            World.Log.Error($"Level '{sceneName}' was not unloaded: {operation.Error}");
            yield break;
        }

        onEnd?.Invoke();
        OnLevelUnloaded?.Invoke(sceneName);
    }

    /// <summary>Logs a refused load and falls back to the level in play; true when the first level should load instead.</summary>
    private bool OnLoadRefused(string sceneName, string error, bool advances)
    {
        if (_currentLevel != sceneName)
        {
            // A later load has already taken over.
            World.Log.Error($"Level '{sceneName}' was not loaded: {error}");
            return false;
        }

        if (_loadedLevel is not null)
        {
            World.Log.Error($"Level '{sceneName}' was not loaded: {error} Level '{_loadedLevel}' stays.");
            _currentLevel = _loadedLevel;
            if (advances)
            {
                Statistics.CurrentLevelName = _loadedLevel;
                Statistics.CurrentLevelNumber = Statistics.CurrentLevelNumber - 1;
            }

            return false;
        }

        // Nothing is loaded yet, as with a saved level that no longer exists: begin the list instead.
        var firstLevel = _levelsList.FirstLevel();
        if (sceneName == firstLevel)
        {
            World.Log.Error($"Level '{sceneName}' was not loaded: {error} No level is loaded.");
            return false;
        }

        World.Log.Error($"Level '{sceneName}' was not loaded: {error} Starting from the first level '{firstLevel}'.");
        _currentLevel = firstLevel;
        return true;
    }

    private void OnNextLevelLoaded()
    {
        _analytics.SendLevelLoaded();
        _analytics.SendGamePlayStarted();
    }
}
