namespace ScrapSaucer.Game.Content;

/// <summary>content/levels/NAME.json: what stands where in one level. Points are [x, z] on the ground.</summary>
public sealed class LevelData
{
    /// <summary>The ground's [width, depth], centred on the origin; the saucer's navigation mesh covers it.</summary>
    public required float[] Size { get; init; }

    public string GroundColor { get; init; } = "#7CC76A";

    public required float[] Trash { get; init; }

    public required float[] UpgradePlate { get; init; }

    public RoadData[] Roads { get; init; } = [];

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
            check.Positive(road.Width, $"roads[{i}].width");
        }

        check.NotEmpty(Days, "days");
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

public sealed class RoadData
{
    public required float[] From { get; init; }

    public required float[] To { get; init; }

    public float Width { get; init; } = 6f;
}

public sealed class DayData
{
    /// <summary>Parts to deliver to finish the day.</summary>
    public required int Quota { get; init; }

    public required float[] Spawn { get; init; }

    /// <summary>Where the reveal camera looks from, [x, y, z], and at, [x, z].</summary>
    public required float[] CameraFrom { get; init; }

    public required float[] CameraAt { get; init; }

    public BuildingEntry[] Buildings { get; init; } = [];

    public PropEntry[] Props { get; init; } = [];

    public required float[][] WalkPoints { get; init; }

    internal void Validate(ContentValidator check, LevelData level, string field)
    {
        check.AtLeast(Quota, 1, $"{field}.quota");
        level.CheckInside(check, Spawn, $"{field}.spawn");
        check.Point(CameraFrom, $"{field}.cameraFrom", 3);
        check.Point(CameraAt, $"{field}.cameraAt");
        check.Require(Buildings.Length + Props.Length > 0, $"{field}", "must hold at least one building or prop");
        var parts = 0;
        for (var i = 0; i < Buildings.Length; i++)
        {
            Buildings[i].Validate(check, level, $"{field}.buildings[{i}]");
            parts += Buildings[i].Parts;
        }

        for (var i = 0; i < Props.Length; i++)
        {
            Props[i].Validate(check, level, $"{field}.props[{i}]");
            parts += PropKinds.PartCount(Props[i].Kind);
        }

        check.Require(Quota <= parts, $"{field}.quota", $"asks for {Quota} parts but the day only holds {parts}");
        check.Require(WalkPoints is { Length: > 0 }, $"{field}.walkPoints", "must list at least one point");
        for (var i = 0; i < WalkPoints.Length; i++)
        {
            level.CheckInside(check, WalkPoints[i], $"{field}.walkPoints[{i}]");
        }
    }
}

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

    internal void Validate(ContentValidator check, LevelData level, string field)
    {
        level.CheckInside(check, Position, $"{field}.position");
        check.Point(Size, $"{field}.size", 3);
        check.Require(Size[0] > 0f && Size[1] > 0f && Size[2] > 0f, $"{field}.size", "must be above 0 on every axis");
        check.Colour(Color, $"{field}.color");
        check.Colour(RoofColor, $"{field}.roofColor");
        check.Require(Strength is >= 0 and <= 50, $"{field}.strength", "must be between 0 and 50");
        check.Require(Parts is >= 1 and <= 60, $"{field}.parts", "must be between 1 and 60");
    }
}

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
