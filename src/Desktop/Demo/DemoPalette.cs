/*
 * Holds the colours that the city and the HUD draw from, with two helpers that derive roof, trim
 * and shade colours by blending. The values are set once when the class is first used.
 */
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Demo;

/// <summary>The demo's bright, saturated low-poly palette.</summary>
public static class DemoPalette
{
    public static readonly Color Grass = Color.FromHex("#8CD867");
    public static readonly Color Road = Color.FromHex("#5B6478");
    public static readonly Color LaneMark = Color.FromHex("#FFF4D6");
    public static readonly Color Sidewalk = Color.FromHex("#E4E7EE");
    public static readonly Color Trunk = Color.FromHex("#9C6B4E");
    public static readonly Color Leaves = Color.FromHex("#3FBF6F");
    public static readonly Color LeavesDark = Color.FromHex("#2FA463");
    public static readonly Color SaucerHull = Color.FromHex("#D5DEE8");
    public static readonly Color SaucerBand = Color.FromHex("#FF6B8B");
    public static readonly Color Dome = Color.FromHex("#7FE3FF").WithAlpha(0.8f);
    public static readonly Color RimLight = Color.FromHex("#FFE066");
    /// <summary>
    /// The low alpha lets the ground and scrap show through the beam.
    /// </summary>
    public static readonly Color Beam = Color.FromHex("#FFF3A8").WithAlpha(0.28f);
    public static readonly Color Sky = Color.FromHex("#9ED8F5");

    /// <summary>
    /// A block picks every second entry for its four lots. With seven entries those differ, as in
    /// 5, 0, 2, 4; with six, the fourth lot would repeat the first.
    /// </summary>
    public static readonly Color[] Buildings =
    {
        Color.FromHex("#FF7A7A"),
        Color.FromHex("#FFC94D"),
        Color.FromHex("#4ECDC4"),
        Color.FromHex("#5DADE2"),
        Color.FromHex("#A78BFA"),
        Color.FromHex("#FF9F68"),
        Color.FromHex("#F78FB3"),
    };

    /// <summary>
    /// The first two entries also colour the collector's burst, so keep at least two.
    /// </summary>
    public static readonly Color[] Scrap =
    {
        Color.FromHex("#FFD23F"),
        Color.FromHex("#EE4266"),
        Color.FromHex("#3BCEAC"),
        Color.FromHex("#9B5DE5"),
    };

    public static readonly Color[] Shirts =
    {
        Color.FromHex("#FF5D5D"),
        Color.FromHex("#3D9BFF"),
        Color.FromHex("#FFB830"),
        Color.FromHex("#8E6CFF"),
    };

    /// <summary>A lighter tint for roofs and trims.</summary>
    public static Color Lighter(Color color, float amount) => Color.Lerp(color, Color.White, amount);

    /// <summary>
    /// Blends towards a dark violet instead of black, so shades keep some colour. A red of 0.5 with
    /// amount 0.2 becomes 0.43.
    /// </summary>
    public static Color Darker(Color color, float amount) => Color.Lerp(color, new Color(0.15f, 0.12f, 0.25f), amount);
}
