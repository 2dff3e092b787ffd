/*
 * Translates anti-aliasing and frame cap choices to text and back. Of gives the spelling that
 * SettingsFile stores and TryParse accepts, so a new choice needs both, or a saved setting will
 * not load again. Display gives the upper-case form for the screen, which TryParse does not accept
 * in general: "2X" fails where "2x" passes.
 */
namespace ScrapSaucer.Game.Settings;

/// <summary>How the settings' choices are written in the file, the report and on screen.</summary>
public static class SettingsNames
{
    public const string Auto = "auto";

    public static string Of(AntiAliasing? value) => value switch
    {
        Settings.AntiAliasing.Off => "off",
        Settings.AntiAliasing.X2 => "2x",
        Settings.AntiAliasing.X4 => "4x",
        _ => Auto,
    };

    /// <summary>
    /// Fps60 takes the last arm, together with any value outside the enum.
    /// </summary>
    public static string Of(FrameCap value) => value switch
    {
        FrameCap.Fps30 => "30",
        FrameCap.Unlimited => "unlimited",
        _ => "60",
    };

    /// <summary>The choice as the settings screen shows it; made once, so a redraw while a slider moves allocates nothing.</summary>
    public static string Display(AntiAliasing? value) => value switch
    {
        Settings.AntiAliasing.Off => "OFF",
        Settings.AntiAliasing.X2 => "2X",
        Settings.AntiAliasing.X4 => "4X",
        _ => "AUTO",
    };

    public static string Display(FrameCap value) => value switch
    {
        FrameCap.Fps30 => "30",
        FrameCap.Unlimited => "UNLIMITED",
        _ => "60",
    };

    /// <summary>
    /// Null is both the parsed form of "auto" and the result for unknown text, so the return value
    /// must be checked: "auto" gives null and true, "8x" gives null and false.
    /// </summary>
    public static bool TryParse(string text, out AntiAliasing? value)
    {
        value = text switch
        {
            "off" => Settings.AntiAliasing.Off,
            "2x" => Settings.AntiAliasing.X2,
            "4x" => Settings.AntiAliasing.X4,
            _ => null,
        };
        return value is not null || text == Auto;
    }

    public static bool TryParse(string text, out FrameCap value)
    {
        switch (text)
        {
            case "30":
                value = FrameCap.Fps30;
                return true;
            case "60":
                value = FrameCap.Fps60;
                return true;
            case "unlimited":
                value = FrameCap.Unlimited;
                return true;
            default:
                // An out value must be set even on failure; SettingsReader ignores this one and
                // uses its own fallback.
                value = FrameCap.Fps60;
                return false;
        }
    }
}
