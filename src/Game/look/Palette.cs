/*
 * Holds the shared colours as static values parsed once, when the type is first used. Other makers
 * read them by role: Ui outlines its labels with Ink and writes button captions in Paper, and
 * EffectTemplates mixes its confetti from several entries. A change here therefore shows wherever
 * that role is used. The hex strings carry no alpha, so translucent entries add it with WithAlpha.
 */
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Look;

/// <summary>The game's colours in one place, so every screen and district reads as one set.</summary>
internal static class Palette
{
    public static readonly Color Ink = Color.FromHex("#1F2A44");
    public static readonly Color Paper = Color.FromHex("#FFFFFF");
    public static readonly Color PlateBlue = Color.FromHex("#2B3A67");
    public static readonly Color PlateShade = Color.FromHex("#1B2748");
    /// <summary>
    /// Also one of the confetti colours and the start colour of its burst.
    /// </summary>
    public static readonly Color Accent = Color.FromHex("#FFC233");
    public static readonly Color Coin = Color.FromHex("#FFD23F");
    public static readonly Color CoinEdge = Color.FromHex("#E89B0C");
    /// <summary>
    /// Confetti pieces take this as their end colour, with the alpha brought to zero.
    /// </summary>
    public static readonly Color Go = Color.FromHex("#3DDC84");
    public static readonly Color GoShade = Color.FromHex("#23A35E");
    public static readonly Color Stop = Color.FromHex("#FF5A5F");
    public static readonly Color Muted = Color.FromHex("#8E9AAF");
    public static readonly Color BarBack = Color.FromHex("#0F1830");
    public static readonly Color BarFill = Color.FromHex("#5CE1E6");
    public static readonly Color Screen = Color.FromHex("#4C7DF0");
    public static readonly Color Road = Color.FromHex("#4A4E69");
    public static readonly Color RoadLine = Color.FromHex("#F2E9E4");
    public static readonly Color Pavement = Color.FromHex("#D9D4CC");
    public static readonly Color SaucerHull = Color.FromHex("#C9D6DF");
    public static readonly Color SaucerRim = Color.FromHex("#52616B");
    public static readonly Color SaucerDome = Color.FromHex("#7DF9FF");
    public static readonly Color SaucerLight = Color.FromHex("#FFEE58");
    /// <summary>
    /// Has the same value as SaucerDome but stands alone: changing one leaves the other as it was,
    /// and this one also tints confetti.
    /// </summary>
    public static readonly Color Reach = Color.FromHex("#7DF9FF");
    /// <summary>
    /// Slightly more than half opaque, so what lies behind it shows through.
    /// </summary>
    public static readonly Color Ray = Color.FromHex("#8AFFC1").WithAlpha(0.55f);
    public static readonly Color TrashBody = Color.FromHex("#3E8E41");
    public static readonly Color TrashLid = Color.FromHex("#2E6B31");
    public static readonly Color TrashSphere = Color.FromHex("#B388FF").WithAlpha(0.6f);
    /// <summary>
    /// Equal to Accent by value only, so a new Accent has to be repeated here if the two should
    /// still match.
    /// </summary>
    public static readonly Color PlateRing = Color.FromHex("#FFC233");
    public static readonly Color Skin = Color.FromHex("#F1C27D");
    public static readonly Color Fire = Color.FromHex("#FF7B00");
    public static readonly Color FireGlow = Color.FromHex("#FFD166").WithAlpha(0.45f);
    public static readonly Color FireHot = Color.FromHex("#FFA41B");
    public static readonly Color FireCore = Color.FromHex("#FFF3B0");
    public static readonly Color Blood = Color.FromHex("#D7263D");
}
