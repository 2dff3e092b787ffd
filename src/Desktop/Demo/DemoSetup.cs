using ScrapSaucer.Desktop.Hosting;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Demo;

/// <summary>The built-in demo: a small city block with a saucer to fly, so every path of the host runs.</summary>
public sealed class DemoSetup : IGameSetup
{
    public const string SceneName = "DemoCity";

    private readonly int _scale;

    public DemoSetup(int scale = 1) => _scale = Math.Max(1, scale);

    public void Setup(World world, HostContext context)
    {
        world.Scenes.Register(SceneName, scene => DemoCity.Build(world, context.Input, _scale));
        world.Scenes.LoadImmediate(SceneName);
    }
}
