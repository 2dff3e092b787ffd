using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Upgrades;

/// <summary>The upgrade screen: a stats tab with one row per upgrader and a skins tab.</summary>
public sealed class UpgradeCanvas : BaseCanvas
{
    public GameObject TutorialFinger { get; internal set; } = null!;

    internal UITab _statsTab = new();
    internal UITab _skinsTab = new();

    public bool IsStatsTabOpen => _statsTab.IsOpen;

    public bool IsSkinsTabOpen => _skinsTab.IsOpen;

    public void EnableStatsTab()
    {
        _statsTab.Enable();
        _skinsTab.Disable();
    }

    public void EnableSkinsTab()
    {
        _statsTab.Disable();
        _skinsTab.Enable();
    }

    protected override void Start() => EnableStatsTab();
}
