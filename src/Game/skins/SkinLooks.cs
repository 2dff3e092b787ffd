using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.Skins;

/// <summary>What each skin is called on its card and its main colours, in the order of the skins' values.</summary>
internal static class SkinLooks
{
    public static readonly string[] Names = ["CLASSIC", "BIG DOME", "RINGED", "WEDGE", "SPIKY"];

    public static readonly Color[] Hulls =
    [
        Palette.SaucerHull,
        Color.FromHex("#FF8FB1"),
        Color.FromHex("#FFB347"),
        Color.FromHex("#E63946"),
        Color.FromHex("#7B2CBF"),
    ];

    public static readonly Color[] Trims =
    [
        Palette.SaucerDome,
        Color.FromHex("#B8F2E6"),
        Color.FromHex("#4CC9F0"),
        Color.FromHex("#FFD60A"),
        Color.FromHex("#9EF01A"),
    ];
}
