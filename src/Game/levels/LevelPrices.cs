using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Levels;

/// <summary>Sets the run's upgrade prices to the loaded level's when the level scene starts.</summary>
public sealed class LevelPrices : Behaviour
{
    internal LevelScaling _scaling = null!;
    private AllUpgrades _allUpgrades = null!;

    public void Construct(AllUpgrades allUpgrades) => _allUpgrades = allUpgrades;

    protected override void OnEnable() => _allUpgrades.SetPrices(_scaling);
}
