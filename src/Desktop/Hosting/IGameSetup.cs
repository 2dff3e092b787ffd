using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// The one call through which a game plugs into the host: register its scenes on the world and load the first
/// ones. The host calls it once, after the world and its platform services exist and before the first frame.
/// </summary>
public interface IGameSetup
{
    void Setup(World world, HostContext context);
}
