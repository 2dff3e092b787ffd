using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Injection;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Levels;

namespace ScrapSaucer.Game.Scenes;

/// <summary>A level's own bindings, in a child of the services context.</summary>
public sealed class SceneInstaller : Behaviour
{
    internal HumanSpawner _humanSpawner = null!;
    internal DaySetter _daySetter = null!;

    public void InstallBindings(DiContainer container)
    {
        container.BindInstance(_humanSpawner);
        container.BindInstance(_daySetter);
    }
}
