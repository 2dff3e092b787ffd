namespace ScrapSaucer.Game.Content;

/// <summary>content/levels/NAME.json: what stands where in one level. Points are [x, z] on the ground.</summary>
public sealed class LevelData
{
    private const int MaxDays = 100;

    /// <summary>The ground's [width, depth], centred on the origin; the saucer's navigation mesh covers it.</summary>
    public required float[] Size { get; init; }

    public string GroundColor { get; set; } = "#7CC76A";

    public required float[] Trash { get; init; }

    public required float[] UpgradePlate { get; init; }

    public RoadData[] Roads { get; set; } = [];

    /// <summary>Parks, lawns and water outlined on the ground. A setter, not init: the JSON reader would put null
    /// over the empty default of an init-only property that a file leaves out.</summary>
    public AreaData[] Areas { get; set; } = [];

    public required DayData[] Days { get; init; }

    /// <summary>Whose data the level is made from, shown on the win screen: "Map data © OpenStreetMap contributors".</summary>
    public string? Credit { get; set; }

    /// <param name="ceiling">The lowest height the saucer's hull flies at; every roof stays below it (no limit when left out).</param>
    public void Validate(ContentValidator check, float ceiling = float.MaxValue)
    {
        check.Point(Size, "size");
        check.Require(Size[0] >= 10f && Size[1] >= 10f && Size[0] <= 2000f && Size[1] <= 2000f, "size", "must be between 10 and 2000 on each side");
        check.Colour(GroundColor, "groundColor");
        CheckInside(check, Trash, "trash");
        CheckInside(check, UpgradePlate, "upgradePlate");
        check.Require(StructureZones.Clear(Trash, StructureZones.TrashSide / 2f, UpgradePlate, StructureZones.PlateSide), "upgradePlate", "overlaps the trash collector");
        for (var i = 0; i < Roads.Length; i++)
        {
            var road = Roads[i];
            CheckInside(check, road.From, $"roads[{i}].from");
            CheckInside(check, road.To, $"roads[{i}].to");
            check.Positive(road.Width, $"roads[{i}].width", 200f);
        }

        check.NotNull(Areas, "areas");
        for (var i = 0; i < Areas.Length; i++)
        {
            Areas[i].Validate(check, this, $"areas[{i}]");
        }

        check.Require(Credit is null || Credit.Length <= 80, "credit", "must be at most 80 characters");
        check.NotEmpty(Days, "days");
        check.Require(Days.Length <= MaxDays, "days", $"lists {Days.Length} days; at most {MaxDays} are allowed");
        for (var d = 0; d < Days.Length; d++)
        {
            Days[d].Validate(check, this, ceiling, $"days[{d}]");
        }
    }

    internal void CheckClearOfZones(ContentValidator check, bool clearOfPlate, bool clearOfTrash, string field)
    {
        check.Require(clearOfPlate, $"{field}.position", "stands on the upgrade plate");
        check.Require(clearOfTrash, $"{field}.position", "stands in the trash collector");
    }

    internal void CheckInside(ContentValidator check, float[]? point, string field)
    {
        check.Point(point, field);
        check.Require(MathF.Abs(point![0]) <= Size[0] / 2f && MathF.Abs(point[1]) <= Size[1] / 2f, field, "lies outside the ground");
    }
}
