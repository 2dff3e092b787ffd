using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Upgrades;

public sealed class UpgradeCanvas : BaseCanvas
{
    public GameObject TutorialFinger { get; internal set; } = null!;

    internal UITab _statsTab = new();
    internal UITab _skinsTab = new();

    public void EnableStatsTab()
    {
    }

    public void EnableSkinsTab()
    {
    }

    protected override void Start()
    {
    }
}
