namespace ScrapSaucer.Engine.Scenes;

/// <summary>An asynchronous scene load or unload; <see cref="IsDone"/> turns true at the end of the frame that performs it.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName, bool isLoad)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
    }

    public string SceneName { get; }

    public bool IsLoad { get; }

    public bool IsDone { get; internal set; }

    /// <summary>Set when the operation could not be carried out; <see cref="IsDone"/> is true then too.</summary>
    public string? Error { get; internal set; }

    public float Progress => IsDone ? 1f : 0f;

    public event Action<SceneOperation>? Completed;

    internal void Complete(string? error = null)
    {
        Error = error;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
