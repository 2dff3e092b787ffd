namespace ScrapSaucer.Game.Content;

/// <summary>A flat area of the ground: a polygon of [x, z] points, either winding, of one kind.</summary>
public sealed class AreaData
{
    public const string Grass = "grass";
    public const string Park = "park";
    public const string Water = "water";

    public const int MaxPoints = 256;

    public required string Kind { get; init; }

    public required float[][] Points { get; init; }

    internal void Validate(ContentValidator check, LevelData level, string field)
    {
        check.Require(Kind is Grass or Park or Water, $"{field}.kind", $"\"{Kind}\" is not one of grass, park, water");
        check.Require(Points is { Length: >= 3 and <= MaxPoints }, $"{field}.points", $"must list 3 to {MaxPoints} points");
        for (var i = 0; i < Points.Length; i++)
        {
            level.CheckInside(check, Points[i], $"{field}.points[{i}]");
        }
    }
}
