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

    public required DayData[] Days { get; init; }

    public void Validate(ContentValidator check)
    {
        check.Point(Size, "size");
        check.Require(Size[0] >= 10f && Size[1] >= 10f && Size[0] <= 2000f && Size[1] <= 2000f, "size", "must be between 10 and 2000 on each side");
        check.Colour(GroundColor, "groundColor");
        CheckInside(check, Trash, "trash");
        CheckInside(check, UpgradePlate, "upgradePlate");
        for (var i = 0; i < Roads.Length; i++)
        {
            var road = Roads[i];
            CheckInside(check, road.From, $"roads[{i}].from");
            CheckInside(check, road.To, $"roads[{i}].to");
            check.Positive(road.Width, $"roads[{i}].width", 200f);
        }

        check.NotEmpty(Days, "days");
        check.Require(Days.Length <= MaxDays, "days", $"lists {Days.Length} days; at most {MaxDays} are allowed");
        for (var d = 0; d < Days.Length; d++)
        {
            Days[d].Validate(check, this, $"days[{d}]");
        }
    }

    internal void CheckInside(ContentValidator check, float[]? point, string field)
    {
        check.Point(point, field);
        check.Require(MathF.Abs(point![0]) <= Size[0] / 2f && MathF.Abs(point[1]) <= Size[1] / 2f, field, "lies outside the ground");
    }
}
