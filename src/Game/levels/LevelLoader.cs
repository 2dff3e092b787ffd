#pragma warning disable CS0067
using System.Collections;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Levels;

using ScrapSaucer.Game.AnalyticsEvents;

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

    public void Construct(CanvasSetter canvasSetter, Analytics analytics)
    {
        _canvasSetter = canvasSetter;
        _analytics = analytics;
    }

    public void LoadNextLevel()
    {
    }

    public void RestartLevel()
    {
    }

    protected override void OnEnable()
    {
    }

    private IEnumerator LoadLevelRoutine(string sceneName, Action? onLoaded)
    {
        yield break;
    }

    private IEnumerator UnloadLevelRoutine(string sceneName, Action? onStart, Action? onEnd)
    {
        yield break;
    }
}
