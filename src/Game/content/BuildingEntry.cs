namespace ScrapSaucer.Game.Content;

public sealed class BuildingEntry
{
    public required float[] Position { get; init; }

    /// <summary>[width, height, depth].</summary>
    public required float[] Size { get; init; }

    public float Rotation { get; init; }

    public required string Color { get; init; }

    public string RoofColor { get; init; } = "#E0574F";

    /// <summary>The strength level the building asks for; 0 is open from the start.</summary>
    public int Strength { get; init; }

    /// <summary>How many collectable parts it breaks into.</summary>
    public int Parts { get; init; } = 8;

    /// <summary>"flat" (a slab with a low rooftop box, also when left out) or "pitched" (a house roof).</summary>
    public string? Roof { get; init; }

    public const string FlatRoof = "flat";
    public const string PitchedRoof = "pitched";

    private const float FlatRoofRise = 0.75f;

    public bool Pitched => Roof == PitchedRoof;

    /// <summary>How far the roof and what stands on it rise above the walls.</summary>
    public float RoofRise => Pitched ? MathF.Min(2.4f, 0.5f * MathF.Min(Size[0], Size[2])) : FlatRoofRise;

    /// <summary>Half the diagonal of the ground plan: a circle that holds the building at any rotation.</summary>
    public float Reach => 0.5f * MathF.Sqrt(Size[0] * Size[0] + Size[2] * Size[2]);

    internal void Validate(ContentValidator check, LevelData level, float ceiling, string field)
    {
        level.CheckInside(check, Position, $"{field}.position");
        check.Point(Size, $"{field}.size", 3);
        check.Require(Size[0] > 0f && Size[1] > 0f && Size[2] > 0f, $"{field}.size", "must be above 0 on every axis");
        check.Colour(Color, $"{field}.color");
        check.Colour(RoofColor, $"{field}.roofColor");
        check.Require(Strength is >= 0 and <= 50, $"{field}.strength", "must be between 0 and 50");
        check.Require(Parts is >= 1 and <= 60, $"{field}.parts", "must be between 1 and 60");
        check.Require(Roof is null or FlatRoof or PitchedRoof, $"{field}.roof", $"must be \"{FlatRoof}\" or \"{PitchedRoof}\", not \"{Roof}\"");
        check.Require(Size[1] + RoofRise < ceiling, $"{field}.size", $"rises to {Size[1] + RoofRise:0.##} with its roof; the saucer flies from {ceiling:0.##}");
        level.CheckClearOfZones(check, Position, Reach, field);
    }
}
