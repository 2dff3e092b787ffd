namespace ScrapSaucer.Engine.Platform;

/// <summary>What kind of thing an item-upgraded report is about.</summary>
public enum ItemUpgradeKind
{
    Item = 0,
    Upgrade = 1,
}
