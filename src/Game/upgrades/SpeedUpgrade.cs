/*
 * Adds a float speed value to a level whose price Upgrade handles.
 */
namespace ScrapSaucer.Game.Upgrades;

[Serializable]
public sealed class SpeedUpgrade : Upgrade
{
    internal float _value;

    public float Value => _value;
}
