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
        level.CheckClearOfZones(check, Position, PropKinds.Reach(Kind), field);
        if (Color is not null)
        {
            check.Colour(Color, $"{field}.color");
        }
    }
}
