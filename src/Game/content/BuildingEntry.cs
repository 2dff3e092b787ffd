namespace ScrapSaucer.Game.Content;

public sealed class BuildingEntry
{
    private const float MaxSide = 200f;

    public required float[] Position { get; init; }

    /// <summary>[width, height, depth].</summary>
    public required float[] Size { get; init; }

    public float Rotation { get; init; }

    public required string Color { get; init; }

    public string RoofColor { get; set; } = "#E0574F";

    /// <summary>The strength level the building asks for; 0 is open from the start.</summary>
    public int Strength { get; init; }

    /// <summary>How many collectable parts it breaks into.</summary>
    public int Parts { get; set; } = 8;

    internal void Validate(ContentValidator check, LevelData level, string field)
    {
        level.CheckInside(check, Position, $"{field}.position");
        check.Point(Size, $"{field}.size", 3);
        check.Require(Size[0] > 0f && Size[1] > 0f && Size[2] > 0f, $"{field}.size", "must be above 0 on every axis");
        check.Require(Size[0] <= MaxSide && Size[1] <= MaxSide && Size[2] <= MaxSide, $"{field}.size", $"must be at most {MaxSide} on every axis");
        check.Colour(Color, $"{field}.color");
        check.Colour(RoofColor, $"{field}.roofColor");
        check.Require(Strength is >= 0 and <= 50, $"{field}.strength", "must be between 0 and 50");
        check.Require(Parts is >= 1 and <= 60, $"{field}.parts", "must be between 1 and 60");
    }
}
