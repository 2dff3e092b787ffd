using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// The one call through which a game plugs into the host: register its scenes on the world and load the first
/// ones. The host calls it once, after the world and its platform services exist and before the first frame.
/// </summary>
public interface IGameSetup
{
    /// <summary>
    /// Reads and checks what the game needs from outside (content, the asked-for level) before the host creates
    /// anything, so a refused run leaves the disk as it was. Throws <see cref="Game.Content.ContentException"/> or
    /// <see cref="InvalidDataException"/> with a message naming what is wrong.
    /// </summary>
    void Prepare(string contentDirectory)
    {
    }

    /// <summary>As <see cref="Prepare(string)"/>, for a game that also reads what the data folder holds (it may not exist yet).</summary>
    void Prepare(HostPaths paths) => Prepare(paths.ContentDirectory);

    void Setup(World world, HostContext context);
}
