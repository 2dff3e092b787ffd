using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Demo;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>Which game the host runs. Until the game's own scenes exist, the built-in demo city.</summary>
public static class GameSetupChoice
{
    public static IGameSetup Create(HostOptions options) => new DemoSetup(options.DemoScale);
}
