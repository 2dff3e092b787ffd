namespace ScrapSaucer.Game.Menus;

/// <summary>Who and what made the game, for the credits screen and the finale.</summary>
internal static class CreditsText
{
    public const string MapCredit = "Map data \u00A9 OpenStreetMap contributors";

    /// <summary>The credits screen's sections: a heading and its lines.</summary>
    public static readonly (string Heading, string Lines)[] Sections =
    [
        ("SCRAP SAUCER", "A saucer, a magnet and a city full of scrap"),
        ("BUILT WITH", ".NET and C#  -  MIT licence\nraylib  -  zlib licence\nRaylib-cs 7.0.2  -  zlib licence\nSystem.CommandLine  -  MIT licence"),
        ("MAP DATA", MapCredit + "\nunder the Open Database Licence\nopenstreetmap.org/copyright"),
    ];

    public const string Short =
        "SCRAP SAUCER\n" +
        "Built with .NET (MIT), raylib and Raylib-cs (zlib)\n" +
        "and System.CommandLine (MIT)\n" +
        MapCredit + " (ODbL)";
}
