using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.GameHost;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>Which game the host runs: the game itself, or the renderer's stress scene for measuring draw cost.</summary>
public static class GameSetupChoice
{
    public static IGameSetup Create(HostOptions options) => new ScrapSaucerSetup();
}
