/*
 * Supplies the key strings under which Statistics reads and writes the key-value store. A changed
 * string leaves the old entry unread, so its getter returns the default, such as 1 for the level
 * number.
 */
namespace ScrapSaucer.Game.Save;

/// <summary>The fixed keys of saved progress. Stored files rely on these exact strings.</summary>
public static class SaveConstants
{
    public static readonly string CurrentDay = "CurrentDay";
    /// <summary>
    /// Inverted on reading: GetTutorialState is true while this entry is missing or 0, and
    /// SaveTutorialState writes 1.
    /// </summary>
    public static readonly string Tutorial = "Tutorial";
    public static readonly string ActiveUfoSkin = "ActiveUfoSkin";
    public static readonly string Strength = "Strength";
    public static readonly string Speed = "Speed";
    public static readonly string Capacity = "Capacity";
    public static readonly string FlyHeight = "FlyHeight";
    public static readonly string CurrentLevelNumber = "CurrentLevelNumber";
    public static readonly string Money = "Money";
    public static readonly string CurrentLevelName = "CurrentLevelName";
}
