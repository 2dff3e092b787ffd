using System.Globalization;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Save;

namespace ScrapSaucer.Game.Skins;

/// <summary>
/// One skin's card on the skins tab: its price, buy, locked-buy and select buttons and its "selected" sign, which
/// stands in the select button's place on the worn look. The look every saucer starts in is owned from the start.
/// </summary>
public sealed class UISkin : Behaviour
{
    public event Action<UFOSkins>? OnSetSkin;

    public UFOSkins SkinType { get; internal set; }

    internal int _unlockCost = 10;
    internal Text[] _cost = [];
    internal GameObject _selectSign = null!;
    internal GameObject _selectButton = null!;
    internal GameObject _buyButton = null!;
    internal GameObject _lockBuyButton = null!;
    private MoneyCounter _moneyCounter = null!;
    private Analytics _analytics = null!;
    // Made with the card: made at its first enable, they would allocate when the screen first opens in play.
    private readonly Action _setBuyButtonsState;

    public UISkin() => _setBuyButtonsState = SetBuyButtonsState;

    public int UnlockCost => _unlockCost;

    /// <summary>Bought, or the starting look.</summary>
    public bool IsOwned => Statistics.IsSkinOwned(SkinType);

    public void Construct(MoneyCounter moneyCounter, Analytics analytics)
    {
        _moneyCounter = moneyCounter;
        _analytics = analytics;
    }

    public void SetBuyButtonsState()
    {
        if (IsOwned || _moneyCounter is null)
        {
            return;
        }

        var affordable = _moneyCounter.CurrentValue - _unlockCost >= 0;
        _buyButton.SetActive(affordable);
        _lockBuyButton.SetActive(!affordable);
    }

    public void TryUnlock()
    {
        // The coins, the ownership flag and the worn look reach the disk together, so a kill cannot split them.
        using (Statistics.Batch())
        {
            if (!PayAndOwn())
            {
                return;
            }

            _analytics?.SendItemObtained(Statistics.SkinName(SkinType));
            _selectSign.SetActive(true);
            _buyButton.SetActive(false);
            _selectButton.SetActive(true);
            _lockBuyButton.SetActive(false);
            SetSkin();
        }
    }

    public void SetSkin()
    {
        OnSetSkin?.Invoke(SkinType);
        ShowWorn(true);
    }

    public void DisableSign() => ShowWorn(false);

    protected override void OnEnable()
    {
        if (_moneyCounter is not null)
        {
            _moneyCounter.onSpendMoney += _setBuyButtonsState;
        }

        // Written into the labels' own buffers: each opening of the tab would otherwise make a price string.
        for (var i = 0; i < _cost.Length; i++)
        {
            _cost[i].Write($"{_unlockCost}");
        }

        var owned = IsOwned;
        _buyButton.SetActive(!owned);
        if (owned)
        {
            _lockBuyButton.SetActive(false);
        }

        ShowWorn(Statistics.GetActiveUfoSkin() == SkinType);
        SetBuyButtonsState();
    }

    protected override void OnDisable()
    {
        if (_moneyCounter is not null)
        {
            _moneyCounter.onSpendMoney -= _setBuyButtonsState;
        }
    }

    /// <summary>The worn look shows its sign where the select button would be; an owned look not worn shows the button.</summary>
    private void ShowWorn(bool worn)
    {
        _selectSign.SetActive(worn);
        _selectButton.SetActive(!worn && IsOwned);
    }

    // The spend and the ownership flag are written side by side, so a stop between them cannot take the coins and
    // leave the skin unowned.
    private bool PayAndOwn()
    {
        if (IsOwned || _moneyCounter is null || !_moneyCounter.TrySpendMoney(_unlockCost))
        {
            return false;
        }

        Statistics.SaveSkinState(SkinType, true);
        return true;
    }
}
