using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Tutorials;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Autoplay;

/// <summary>The places of the level the bot plays, found again whenever the level or its saucer changes.</summary>
internal sealed class LevelView
{
    private readonly List<DestructableObject> _breakables = new();
    private Engine.Scenes.Scene? _level;

    public UFOPlayer? Player { get; private set; }

    public Trash? Trash { get; private set; }

    public UpgradePlate? Plate { get; private set; }

    private Tutorial? Tutorial { get; set; }

    /// <summary>The tutorial's first step, which ends when a full hold meets one more part.</summary>
    public bool TutorialAsksForParts => Tutorial?.CurrentStep is GetPartsTutorialState;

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
        Tutorial = world.FindFirstObjectOfType<Tutorial>();
        return true;
    }

    public bool AnyLockedBuilding(World world)
    {
        world.FindObjectsOfType(_breakables);
        for (var i = 0; i < _breakables.Count; i++)
        {
            if (_breakables[i] is Building { IsBroken: false, IsLocked: true })
            {
                return true;
            }
        }

        return false;
    }
}
