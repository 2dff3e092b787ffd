using ScrapSaucer.Desktop.Cli;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>The game the host runs.</summary>
public static class GameSetupChoice
{
    public static IGameSetup Create(HostOptions options) => new ScrapSaucerSetup(options.CityCopies, options.Level);
}
