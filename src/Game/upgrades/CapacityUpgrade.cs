/*
 * Holds one capacity level's float value beside its inherited price.
 */
namespace ScrapSaucer.Game.Upgrades;

[Serializable]
public sealed class CapacityUpgrade : Upgrade
{
    internal float _value;

    public float Value => _value;
}
