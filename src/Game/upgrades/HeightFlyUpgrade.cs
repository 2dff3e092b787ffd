/*
 * Carries the float value of one height level, priced through Upgrade.
 */
namespace ScrapSaucer.Game.Upgrades;

[Serializable]
public sealed class HeightFlyUpgrade : Upgrade
{
    internal float _value;

    public float Value => _value;
}
