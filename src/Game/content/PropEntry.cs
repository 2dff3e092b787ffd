namespace ScrapSaucer.Game.Content;

public sealed class PropEntry
{
    public required string Kind { get; init; }

    public required float[] Position { get; init; }

    public float Rotation { get; init; }

    public string? Color { get; init; }

    internal void Validate(ContentValidator check, LevelData level, string field)
    {
        check.Require(PropKinds.IsKnown(Kind), $"{field}.kind", $"\"{Kind}\" is not one of {PropKinds.Names}");
        level.CheckInside(check, Position, $"{field}.position");
        if (Color is not null)
        {
            check.Colour(Color, $"{field}.color");
        }
    }
}
