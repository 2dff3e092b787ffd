/*
 * Describes one street object of a day and checks it. DayData.Validate runs Validate, then adds
 * the kind's part count to the day's total. ClearOf weighs the kind's reach against a zone.
 */
namespace ScrapSaucer.Game.Content;

public sealed class PropEntry
{
    public required string Kind { get; init; }

    public required float[] Position { get; init; }

    public float Rotation { get; init; }

    public string? Color { get; init; }

    internal void Validate(ContentValidator check, LevelData level, string field)
    {
        // Checked before the zones because PropKinds.Reach answers 0.5 for an unknown kind instead
        // of refusing it.
        check.Require(PropKinds.IsKnown(Kind), $"{field}.kind", $"\"{Kind}\" is not one of {PropKinds.Names}");
        level.CheckInside(check, Position, $"{field}.position");
        level.CheckClearOfZones(check, ClearOf(level.UpgradePlate, StructureZones.PlateSide), ClearOf(level.Trash, StructureZones.TrashSide), field);
        if (Color is not null)
        {
            check.Colour(Color, $"{field}.color");
        }
    }

    /// <summary>True when the object keeps clear of the square zone of the given side around <paramref name="zone"/>.</summary>
    public bool ClearOf(float[] zone, float side) => StructureZones.Clear(Position, PropKinds.Reach(Kind), zone, side);
}
