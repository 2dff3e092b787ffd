namespace ScrapSaucer.Tools.Levels;

/// <summary>What <c>level-from-osm</c> is asked to make.</summary>
public sealed record LevelOptions
{
    /// <summary>Half the side of the square level, in metres on the ground.</summary>
    public const double DefaultRadiusMetres = 168;

    /// <summary>World units per metre: a rowhouse of 20 by 28 m becomes a 5 by 7 block, as in the hand-made levels.</summary>
    public const float DefaultScale = 0.25f;

    /// <summary>Without <c>--days</c>: 3 days for a small place, up to 5 for a large one.</summary>
    public const int FewestDays = 3;
    public const int MostDays = 5;
    private const int BuildingsPerExtraDay = 45;

    public required string Name { get; init; }

    /// <summary>Latitude and longitude in degrees; null lets the tool pick the place with the most buildings.</summary>
    public (double Lat, double Lon)? Center { get; init; }

    public double RadiusMetres { get; init; } = DefaultRadiusMetres;

    public float Scale { get; init; } = DefaultScale;

    /// <summary>The number of days asked for; null chooses by the size of the place.</summary>
    public int? Days { get; init; }

    /// <summary>Fewer buildings than this make too little to play.</summary>
    public int MinimumBuildings => Math.Max(6, 3 * (Days ?? FewestDays));

    public int DaysFor(int buildings) => Days ?? Math.Clamp(FewestDays + ((buildings - 1) / BuildingsPerExtraDay), FewestDays, MostDays);
}
