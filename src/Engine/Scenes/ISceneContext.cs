namespace ScrapSaucer.Engine.Scenes;

/// <summary>
/// Takes part in a scene's start: <see cref="Install"/> runs after the builder and before any lifecycle call of the
/// scene (so injection precedes Awake), <see cref="AfterActivation"/> once its objects are enabled.
/// </summary>
public interface ISceneContext
{
    void Install(Scene scene);

    void AfterActivation();

    /// <summary>After the Update walk of each frame.</summary>
    void Tick();

    /// <summary>After the FixedUpdate walk of each fixed step.</summary>
    void FixedTick();

    void OnUnloaded();
}
