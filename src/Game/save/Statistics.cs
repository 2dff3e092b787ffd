using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.Skins;

namespace ScrapSaucer.Game.Save;

/// <summary>
/// The only access to saved progress. Nothing is cached: every getter reads the store, and every setter's value is
/// durable when it returns (the store writes through).
/// </summary>
public static class Statistics
{
    private static IKeyValueStore Store => World.Current.Store;

    /// <summary>Opens a batch: the writes until it is disposed are saved in one atomic write.</summary>
    public static SaveBatch Batch() => new(Store);

    public static int CurrentDayIndex
    {
        get => Store.GetInt(SaveConstants.CurrentDay, 0);
        set => Store.SetInt(SaveConstants.CurrentDay, value);
    }

    public static string CurrentLevelName
    {
        get => Store.GetString(SaveConstants.CurrentLevelName, string.Empty);
        set => Store.SetString(SaveConstants.CurrentLevelName, value);
    }

    public static int CurrentLevelNumber
    {
        get => Store.GetInt(SaveConstants.CurrentLevelNumber, 1);
        set => Store.SetInt(SaveConstants.CurrentLevelNumber, value);
    }

    public static int Money
    {
        get => Store.GetInt(SaveConstants.Money, 0);
        set => Store.SetInt(SaveConstants.Money, value);
    }

    public static float Strength
    {
        get => Store.GetFloat(SaveConstants.Strength, 0f);
        set => Store.SetFloat(SaveConstants.Strength, value);
    }

    public static float Speed
    {
        get => Store.GetFloat(SaveConstants.Speed, 0f);
        set => Store.SetFloat(SaveConstants.Speed, value);
    }

    public static float Capacity
    {
        get => Store.GetFloat(SaveConstants.Capacity, 0f);
        set => Store.SetFloat(SaveConstants.Capacity, value);
    }

    public static float FlyHeight
    {
        get => Store.GetFloat(SaveConstants.FlyHeight, 0f);
        set => Store.SetFloat(SaveConstants.FlyHeight, value);
    }

    public static int GetUpgradeIndex<T>() => Store.GetInt(UpgradeKey<T>.Name, 0);

    public static void SaveUpgradeIndex<T>(int value) => Store.SetInt(UpgradeKey<T>.Name, value);

    /// <summary>The saved skin; an unknown stored name falls back to the first skin rather than failing.</summary>
    public static UFOSkins GetActiveUfoSkin()
    {
        var name = Store.GetString(SaveConstants.ActiveUfoSkin, nameof(UFOSkins.UFO1));
        return Enum.TryParse<UFOSkins>(name, ignoreCase: false, out var skin) && Enum.IsDefined(skin) && !IsNumeric(name)
            ? skin
            : UFOSkins.UFO1;
    }

    public static void SaveActiveUfoSkin(UFOSkins ufoSkin) => Store.SetString(SaveConstants.ActiveUfoSkin, SkinKey(ufoSkin));

    public static bool GetTutorialState() => Store.GetInt(SaveConstants.Tutorial, 0) == 0;

    public static void SaveTutorialState() => Store.SetInt(SaveConstants.Tutorial, 1);

    public static bool GetSkinState(UFOSkins ufoSkin) => Store.GetInt(SkinKey(ufoSkin), 0) != 0;

    /// <summary>Bought, or the look every saucer starts in, which is the player's without a stored mark.</summary>
    public static bool IsSkinOwned(UFOSkins ufoSkin) => ufoSkin == UFOSkins.UFO1 || GetSkinState(ufoSkin);

    public static void SaveSkinState(UFOSkins ufoSkin, bool state) => Store.SetInt(SkinKey(ufoSkin), state ? 1 : 0);

    /// <summary>The skin's stored and reported name.</summary>
    public static string SkinName(UFOSkins skin) => SkinKey(skin);

    private static string SkinKey(UFOSkins skin) => skin switch
    {
        UFOSkins.UFO1 => "UFO1",
        UFOSkins.UFO2 => "UFO2",
        UFOSkins.UF03 => "UF03",
        UFOSkins.UFO4 => "UFO4",
        UFOSkins.UFO5 => "UFO5",
        _ => skin.ToString(),
    };

    private static bool IsNumeric(string name) => name.Length > 0 && (char.IsDigit(name[0]) || name[0] == '-');

    /// <summary>The simple class name, cached per type so reads allocate nothing.</summary>
    private static class UpgradeKey<T>
    {
        public static readonly string Name = typeof(T).Name;
    }
}
