namespace ScrapSaucer.Game.Menus;

/// <summary>Who and what made the game, for the credits screen and the finale.</summary>
internal static class CreditsText
{
    public const string MapCredit = "Map data \u00A9 OpenStreetMap contributors";

    public const string Full =
        "SCRAP SAUCER\n" +
        "A saucer, a magnet and a city full of scrap\n\n" +
        "BUILT WITH\n" +
        ".NET and C#  -  MIT licence\n" +
        "raylib  -  zlib licence\n" +
        "Raylib-cs 7.0.2  -  zlib licence\n" +
        "System.CommandLine  -  MIT licence\n\n" +
        "MAP DATA\n" +
        MapCredit + "\n" +
        "under the Open Database Licence\n" +
        "openstreetmap.org/copyright";

    public const string Short =
        "Scrap Saucer  -  built with .NET (MIT), raylib and Raylib-cs (zlib)\n" +
        "and System.CommandLine (MIT)\n" +
        MapCredit + ", under the ODbL";
}
