using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.Upgrades;

public abstract class StatUpgrader<T> : Upgrader<T>
    where T : Upgrade
{
    internal float _xDeltaSize;
    internal Button _buyButton = null!;
    internal GameObject _lockBuyButton = null!;
    internal GameObject _full = null!;
    internal Text _levelText = null!;
    internal Text[] _costText = [];
    internal RectTransform _slider = null!;

    public void SetBuyButtonsState()
    {
    }

    protected override void UpdateUI()
    {
    }

    protected override void SetUpgrade(T upgrade)
    {
    }

    protected override void SetFullUpgrade()
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }
}
