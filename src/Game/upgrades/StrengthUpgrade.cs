/*
 * Stores one strength level's float value; the price logic is inherited.
 */
namespace ScrapSaucer.Game.Upgrades;

[Serializable]
public sealed class StrengthUpgrade : Upgrade
{
    internal float _value;

    public float Value => _value;
}
