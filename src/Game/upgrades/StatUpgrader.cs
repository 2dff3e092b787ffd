using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.Upgrades;

/// <summary>
/// The upgrade screen's row of one stat: level line, next price, progress bar, and the buy, locked or full look.
/// </summary>
public abstract class StatUpgrader<T> : Upgrader<T>
    where T : Upgrade
{
    private const float ShrinkDuration = 0.3f;

    internal float _xDeltaSize;
    internal Button _buyButton = null!;
    internal GameObject _lockBuyButton = null!;
    internal GameObject _full = null!;
    internal Text _levelText = null!;
    internal Text[] _costText = [];
    internal RectTransform _slider = null!;

    // Made with the row: made at its first enable, they would allocate when the screen first opens in play.
    private readonly Action _tryUpgrade;
    private readonly Action _setBuyButtonsState;

    protected StatUpgrader()
    {
        _tryUpgrade = TryUpgrade;
        _setBuyButtonsState = SetBuyButtonsState;
    }

    /// <summary>Buy button when the coins cover the next price, locked button when not, neither once full.</summary>
    public void SetBuyButtonsState()
    {
        if (!HaveUpgrades)
        {
            _buyButton.GameObject.SetActive(false);
            _lockBuyButton.SetActive(false);
            return;
        }

        var affordable = _moneyCounter.CurrentValue - CurrentUpgradeCost >= 0;
        _buyButton.GameObject.SetActive(affordable);
        _lockBuyButton.SetActive(!affordable);
    }

    protected override void UpdateUI() => SetSliderWidth(_xDeltaSize / UpgradesCount * CurrentUpgradeIndex);

    protected override void SetUpgrade(T upgrade)
    {
        // Written into each label's own characters, so a purchase makes no strings.
        var cost = upgrade.GetCost();
        for (var i = 0; i < _costText.Length; i++)
        {
            _costText[i].Write($"{cost}");
        }

        SetLevelText();
    }

    protected override void SetFullUpgrade()
    {
        _full.SetActive(true);
        SetLevelText();
        SetSliderWidth(_xDeltaSize);
        if (_buyButton.GameObject.RectTransform is { } buttonRect)
        {
            buttonRect.TweenSizeDelta(Vector2.Zero, ShrinkDuration);
        }
    }

    // The spend event came while this row still offered the level just bought: check it against the next one.
    protected override void OnPurchased() => SetBuyButtonsState();

    protected override void OnEnable()
    {
        _buyButton.OnClick.AddListener(_tryUpgrade);
        _moneyCounter.onSpendMoney += _setBuyButtonsState;
        SetBuyButtonsState();
    }

    protected override void OnDisable()
    {
        _buyButton.OnClick.RemoveListener(_tryUpgrade);
        _moneyCounter.onSpendMoney -= _setBuyButtonsState;
    }

    private void SetLevelText() => _levelText.Write($"Lv.{CurrentUpgradeIndex}");

    private void SetSliderWidth(float width) => _slider.SizeDelta = new Vector2(width, _slider.SizeDelta.Y);
}
