using ScrapSaucer.Desktop.Hosting;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>A game setup made of a lambda: builds one scene named "Probe" with what the test needs.</summary>
public sealed class DelegateSetup : IGameSetup
{
    private readonly Action<World, HostContext> _build;

    public DelegateSetup(Action<World, HostContext> build) => _build = build;

    public HostContext? Context { get; private set; }

    public void Setup(World world, HostContext context)
    {
        Context = context;
        world.Scenes.Register("Probe", _ => _build(world, context));
        world.Scenes.LoadImmediate("Probe");
    }
}
