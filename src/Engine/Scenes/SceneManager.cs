using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Scenes;

/// <summary>
/// Named scene builders and the loaded scenes. The persistent services scene stays loaded; single-mode loads replace
/// every level scene. Loads and unloads happen at the end of a frame and report done through their operation.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneOperation> _pending = new();
    private Scene? _building;
    private int _nextOrder;

    internal SceneManager(World world) => _world = world;

    public Scene? ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>The scene whose builder is running, if any: its objects exist before it counts as loaded.</summary>
    internal Scene? BuildingScene => _building;

    /// <summary>Raised after a scene has been built and started.</summary>
    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        if (!_builders.TryAdd(name, builder))
        {
            throw new ArgumentException($"A scene named '{name}' is already registered.", nameof(name));
        }
    }

    public bool IsRegistered(string name) => name is not null && _builders.ContainsKey(name);

    public Scene? GetLoadedScene(string name)
    {
        for (var i = 0; i < _loaded.Count; i++)
        {
            if (_loaded[i].Name == name)
            {
                return _loaded[i];
            }
        }

        return null;
    }

    /// <summary>Builds and starts the persistent scene at once. It is never unloaded by single-mode loads.</summary>
    public Scene LoadPersistent(string name)
    {
        var builder = GetBuilder(name) ?? throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var scene = Build(name, builder, isPersistent: true);
        Start(scene);
        return scene;
    }

    /// <summary>Builds and starts a level scene at once, replacing the loaded level scenes (used by hosts and tests to begin).</summary>
    public Scene LoadImmediate(string name)
    {
        var builder = GetBuilder(name) ?? throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        UnloadLevelScenes();
        var scene = Build(name, builder, isPersistent: false);
        Start(scene);
        ActiveScene = scene;
        return scene;
    }

    /// <summary>Queues a single-mode load. An unknown name completes at once with an error and a log line.</summary>
    public SceneOperation LoadSceneAsync(string name)
    {
        var operation = new SceneOperation(name ?? string.Empty, isLoad: true);
        if (GetBuilder(operation.SceneName) is null)
        {
            var error = $"Scene '{operation.SceneName}' cannot be loaded: no scene of that name is registered.";
            _world.Log.Error(error);
            operation.Complete(error);
            return operation;
        }

        _pending.Add(operation);
        return operation;
    }

    public SceneOperation UnloadSceneAsync(string name)
    {
        var operation = new SceneOperation(name ?? string.Empty, isLoad: false);
        var scene = GetLoadedScene(operation.SceneName);
        if (scene is null || scene.IsPersistent)
        {
            var error = $"Scene '{operation.SceneName}' cannot be unloaded: it is not a loaded level scene.";
            _world.Log.Error(error);
            operation.Complete(error);
            return operation;
        }

        _pending.Add(operation);
        return operation;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            return false;
        }

        ActiveScene = scene;
        return true;
    }

    /// <summary>Where <c>new GameObject()</c> goes: the scene being built, else the active scene, else the persistent one.</summary>
    public Scene SceneForNewObjects()
    {
        if (_building is not null)
        {
            return _building;
        }

        if (ActiveScene is not null)
        {
            return ActiveScene;
        }

        for (var i = 0; i < _loaded.Count; i++)
        {
            if (!_loaded[i].IsStopping)
            {
                return _loaded[i];
            }
        }

        // Before any scene exists, objects go to a scratch scene so headless fixtures can build freely.
        var scratch = new Scene(_world, "Untitled", _nextOrder++, isPersistent: false) { IsLoaded = true };
        _loaded.Add(scratch);
        ActiveScene = scratch;
        _world.Lifecycle.StartScene(scratch);
        return scratch;
    }

    internal void ProcessPending()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        // Operations queued while these run wait for the next frame.
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var operation = _pending[i];
            string? error = null;
            if (operation.IsLoad)
            {
                UnloadLevelScenes();
                error = TryBuildAndStart(operation.SceneName);
            }
            else
            {
                var scene = GetLoadedScene(operation.SceneName);
                if (scene is not null)
                {
                    Unload(scene);
                }
            }

            operation.Complete(error);
        }

        _pending.RemoveRange(0, count);
    }

    /// <summary>Unloads level scenes, then the persistent ones, so every OnDisable runs.</summary>
    internal void UnloadAll()
    {
        _pending.Clear();
        UnloadLevelScenes();
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            Unload(_loaded[i]);
        }
    }

    private Action<Scene>? GetBuilder(string name) => _builders.TryGetValue(name, out var builder) ? builder : null;

    private Scene Build(string name, Action<Scene> builder, bool isPersistent)
    {
        var scene = new Scene(_world, name, _nextOrder++, isPersistent) { IsLoaded = true };
        _loaded.Add(scene);
        var previous = _building;
        _building = scene;
        try
        {
            builder(scene);
        }
        finally
        {
            _building = previous;
        }

        return scene;
    }

    /// <summary>A builder or an injection that fails leaves no half-built scene behind: it is unloaded and reported.</summary>
    private string? TryBuildAndStart(string name)
    {
        Scene? scene = null;
        try
        {
            scene = Build(name, _builders[name], isPersistent: false);
            Start(scene);
            ActiveScene = scene;
            return null;
        }
        catch (Exception exception) when (_world.CatchExceptions)
        {
            var error = $"Scene '{name}' failed to load: {exception.Message}";
            _world.Log.Error($"{error}\n{exception}");
            // A builder that threw never handed its scene back; it is the one of that name just added.
            scene ??= GetLoadedScene(name);
            if (scene is not null && _loaded.Contains(scene))
            {
                Unload(scene);
            }

            return error;
        }
    }

    private void Start(Scene scene)
    {
        scene.Context?.Install(scene);
        _world.Lifecycle.StartScene(scene);
        scene.Context?.AfterActivation();
        SceneLoaded?.Invoke(scene);
    }

    private void UnloadLevelScenes()
    {
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            if (!_loaded[i].IsPersistent)
            {
                Unload(_loaded[i]);
            }
        }
    }

    private void Unload(Scene scene)
    {
        scene.IsStopping = true;
        if (ActiveScene == scene)
        {
            ActiveScene = null;
        }

        _world.Lifecycle.StopScene(scene);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        scene.Context?.OnUnloaded();
        if (ActiveScene is null)
        {
            for (var i = _loaded.Count - 1; i >= 0; i--)
            {
                if (!_loaded[i].IsPersistent)
                {
                    ActiveScene = _loaded[i];
                    break;
                }
            }
        }

        SceneUnloaded?.Invoke(scene);
    }
}
