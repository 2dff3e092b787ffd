using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Tutorials;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Autoplay;

/// <summary>
/// What the bot sees of the level it plays: its places, found again whenever the level or its saucer changes, and
/// the parts and breakable things in it, read afresh into one buffer each whenever asked.
/// </summary>
internal sealed class LevelView
{
    // Sized for a busy level up front: growing as parts come loose would allocate in the frame the bot looks.
    private readonly List<Part> _parts = new(1024);
    private readonly List<DestructableObject> _breakables = new(512);
    private Engine.Scenes.Scene? _level;
    private Tutorial? _tutorial;

    public UFOPlayer? Player { get; private set; }

    public Trash? Trash { get; private set; }

    public UpgradePlate? Plate { get; private set; }

    /// <summary>The tutorial's first step, which ends when a full hold meets one more part.</summary>
    public bool TutorialAsksForParts => _tutorial?.CurrentStep is GetPartsTutorialState;

    /// <summary>True when a new level (or a new saucer in it) was found.</summary>
    public bool Refresh(World world)
    {
        var active = world.Scenes.ActiveScene;
        if (active == _level && Component.IsAlive(Player))
        {
            return false;
        }

        _level = active;
        Player = world.FindFirstObjectOfType<UFOPlayer>();
        Trash = world.FindFirstObjectOfType<Trash>();
        Plate = world.FindFirstObjectOfType<UpgradePlate>();
        _tutorial = world.FindFirstObjectOfType<Tutorial>();
        // The first query of a type walks the level and makes the type's list: done here, with the level new, not
        // in the frame the bot first looks (a first shop visit).
        Parts(world);
        Breakables(world);
        return true;
    }

    public List<Part> Parts(World world)
    {
        world.FindObjectsOfType(_parts);
        return _parts;
    }

    public List<DestructableObject> Breakables(World world)
    {
        world.FindObjectsOfType(_breakables);
        return _breakables;
    }

    public bool AnyLockedBuilding(World world)
    {
        var breakables = Breakables(world);
        for (var i = 0; i < breakables.Count; i++)
        {
            if (breakables[i] is Building { IsBroken: false, IsLocked: true })
            {
                return true;
            }
        }

        return false;
    }
}
