using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Scenes;

namespace ScrapSaucer.Engine.Injection;

/// <summary>
/// A scene's injection context: when the scene starts it declares the bindings, resolves them, and calls Construct on
/// every component of the scene, active or not, before any lifecycle call; once the scene's objects are enabled it
/// runs the initialisation receivers, then ticks them every frame and physics step.
/// </summary>
public sealed class SceneContext : ISceneContext
{
    private readonly Action<DiContainer> _installBindings;
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();

    public SceneContext(DiContainer container, Action<DiContainer> installBindings)
    {
        Container = container;
        _installBindings = installBindings;
    }

    public DiContainer Container { get; }

    public void Install(Scene scene)
    {
        _installBindings(Container);
        Container.Start();
        scene.GetAllObjects(_objects);
        for (var i = 0; i < _objects.Count; i++)
        {
            var components = _objects[i].Components;
            for (var c = 0; c < components.Count; c++)
            {
                _components.Add(components[c]);
            }
        }

        for (var i = 0; i < _components.Count; i++)
        {
            Container.Inject(_components[i]);
        }

        _objects.Clear();
        _components.Clear();
    }

    public void AfterActivation() => Container.InitializeAll();

    public void Tick() => Container.TickAll();

    public void FixedTick() => Container.FixedTickAll();

    public void OnUnloaded()
    {
    }
}
