using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Scenes;

namespace ScrapSaucer.Game.Autoplay;

/// <summary>
/// The screens over the city, each given the moment a player watching would give it: the finale's totals, the win
/// screen's count-up, the upgrade screen's purchases; and the next-day button when it comes up.
/// </summary>
internal sealed class ScreensJob
{
    // A player watches the totals and the count-up before moving on.
    private const float WatchSeconds = 5f;
    private const float ShopSettleSeconds = 0.8f;
    private const float ShopStallSeconds = 8f;

    private readonly ServicesScene _services;
    private readonly ButtonPresser _finger;
    private readonly UpgradeChoice _choice;
    private readonly ShopJob _shop;
    private float _finaleShownAt = -1f;
    private float _winShownAt = -1f;
    private float _upgradeShownAt = -1f;

    public ScreensJob(ServicesScene services, ButtonPresser finger, UpgradeChoice choice, ShopJob shop)
    {
        _services = services;
        _finger = finger;
        _choice = choice;
        _shop = shop;
    }

    // After the last level: on to the rebuilt city. Its first button is the way on; the second leads to the map.
    private Button GoOnButton => _services.Screens.Finale.Buttons[0];

    /// <summary>Deals with what is on screen; true when that takes the frame and the saucer should hold still.</summary>
    public bool TakesFrame(float now)
    {
        var finale = _services.Screens.Finale.IsShown;
        _finaleShownAt = ShownSince(finale, _finaleShownAt, now);
        if (finale)
        {
            if (now - _finaleShownAt > WatchSeconds)
            {
                _finger.TryPress(GoOnButton);
            }

            return true;
        }

        var win = _services.WinCanvas.GameObject.ActiveSelf;
        _winShownAt = ShownSince(win, _winShownAt, now);
        if (win)
        {
            if (now - _winShownAt > WatchSeconds)
            {
                _finger.TryPress(_services.NextLevelButton);
            }

            return true;
        }

        var upgrades = _services.UpgradeCanvas.GameObject.ActiveSelf;
        _upgradeShownAt = ShownSince(upgrades, _upgradeShownAt, now);
        if (upgrades)
        {
            Shop(now - _upgradeShownAt);
            _shop.ScreenSeen(now);
            return true;
        }

        var main = _services.MainCanvas;
        return _finger.TryPress(main.NextDayButton) || _finger.TryPress(main.ShortNextDayButton);
    }

    private void Shop(float shownFor)
    {
        if (shownFor <= ShopSettleSeconds)
        {
            return;
        }

        // A tab still settling is waited for; a screen that offers nothing, or stalls, is left.
        var next = _choice.NextPress();
        if (!_finger.TryPress(next) && (next is null || shownFor > ShopStallSeconds))
        {
            _finger.TryPress(_services.UpgradeExitButton);
        }
    }

    private static float ShownSince(bool shown, float shownAt, float now) => shown ? (shownAt < 0f ? now : shownAt) : -1f;
}
