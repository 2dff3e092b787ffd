/*
 * Runs LevelData.Validate on in-memory levels to check the rules for a building's footprint
 * polygon. Each row of Cases pairs a building with the field path and problem text expected, or
 * with two nulls when the level must pass. Building derives position and size from the points, so
 * a row about the shape does not also disagree with its own box, while BuildingRaw takes points
 * too malformed for that arithmetic. Level then wraps the building in a one-day level, and the
 * theory compares the outcome with the row.
 */
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Tests.Content;

public sealed class FootprintValidationTests
{
    /// <summary>
    /// The bounding box runs from 2 to 8 in x and from 2 to 6 in z, so its centre is (5, 4) and its
    /// size 6 by 4. The rows that pass position (6, 4) or size (6, 5, 6) are therefore each wrong
    /// on one axis only.
    /// </summary>
    private static readonly float[][] Square = [[2f, 2f], [8f, 2f], [8f, 6f], [2f, 6f]];

    // Concave, listed clockwise: either winding is fine.
    private static readonly float[][] ClockwiseL = [[0f, 0f], [0f, 10f], [4f, 10f], [4f, 4f], [10f, 4f], [10f, 0f]];

    /// <summary>
    /// A fault in one point names its index, a fault of the whole shape names the footprint. The
    /// bow tie's edges (0, 0)-(6, 6) and (6, 0)-(0, 6) cross at (3, 3); the touching corner (4, 0)
    /// lies on the edge from (0, 0) to (8, 0). The thin spike crosses nothing, but its base is
    /// 0.005 wide, so the 0.01 spacing rule catches it.
    /// </summary>
    public static TheoryData<string, BuildingEntry, string?, string?> Cases => new()
    {
        { "square", Building(Square), null, null },
        { "clockwise L", Building(ClockwiseL), null, null },
        { "points on the ground's edge", Building([[-20f, -20f], [-10f, -20f], [-15f, -12f]]), null, null },
        { "64 points", Building(Circle(64, 5f)), null, null },
        { "two points", Building([[0f, 0f], [4f, 3f]]), "days[0].buildings[0].footprint", "3 to 64 points, not 2" },
        { "65 points", Building(Circle(65, 5f)), "days[0].buildings[0].footprint", "3 to 64 points, not 65" },
        { "a point outside the ground", Building([[0f, 0f], [25f, 0f], [0f, 5f]]), "days[0].buildings[0].footprint[1]", "outside the ground" },
        { "a point of one number", BuildingRaw([[0f, 0f], [5f], [0f, 5f]]), "days[0].buildings[0].footprint[1]", "list of 2 numbers" },
        { "a number that is not finite", BuildingRaw([[0f, 0f], [float.NaN, 1f], [0f, 5f]]), "days[0].buildings[0].footprint[1]", "finite" },
        { "bow tie", Building([[0f, 0f], [6f, 6f], [6f, 0f], [0f, 6f]]), "days[0].buildings[0].footprint", "crosses or touches itself" },
        { "a repeated point", Building([[0f, 0f], [6f, 0f], [6f, 0f], [6f, 6f]]), "days[0].buildings[0].footprint", "crosses or touches itself" },
        { "a spike folding back", Building([[0f, 0f], [6f, 0f], [6f, 6f], [6f, 3f]]), "days[0].buildings[0].footprint", "crosses or touches itself" },
        { "a corner touching another wall", Building([[0f, 0f], [8f, 0f], [8f, 8f], [4f, 0f], [0f, 8f]]), "days[0].buildings[0].footprint", "crosses or touches itself" },
        { "a spike thinner than a centimetre", Building([[0f, 0f], [10f, 0f], [10f, 10f], [5.005f, 10f], [5.004f, 20f], [5f, 10f], [0f, 10f]]), "days[0].buildings[0].footprint", "within 0.01 of each other" },
        { "all on one line", Building([[0f, 0f], [4f, 4f], [8f, 8f]]), "days[0].buildings[0].footprint", "crosses or touches itself" },
        { "a sliver with no area to speak of", Building([[0f, 0f], [10f, 0f], [5f, 0.00001f]]), "days[0].buildings[0].footprint", "within 0.01 of each other" },
        { "position off the box's centre", Building(Square, position: [6f, 4f]), "days[0].buildings[0].position", "centre of the footprint's bounding box" },
        { "size off the box", Building(Square, size: [6f, 5f, 6f]), "days[0].buildings[0].size", "bounding box width and depth" },
        { "turned", Building(Square, rotation: 30f), "days[0].buildings[0].rotation", "must be 0" },
    };

    /// <summary>
    /// A null field marks a row that must validate. The problem is matched as a fragment, so the
    /// wording around it may change, but the field must match exactly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_footprint_is_checked_and_a_fault_names_the_file_and_the_field(string name, BuildingEntry building, string? field, string? problem)
    {
        var level = Level(building);

        // Record.Exception returns null when nothing is thrown, so one call serves passing and
        // failing rows alike.
        var error = Record.Exception(() => level.Validate(new ContentValidator("content/levels/town.json")));

        if (field is null)
        {
            Assert.True(error is null, $"{name}: {error?.Message}");
            return;
        }

        // IsType demands this exact type: an index or arithmetic exception escaping from a
        // malformed point fails the row.
        var content = Assert.IsType<ContentException>(error);
        Assert.Equal(field, content.Field);
        Assert.Contains(problem!, content.Problem);
        Assert.StartsWith("content/levels/town.json: " + field, content.Message);
    }

    /// <summary>
    /// Rotation 45 passes here, while the row with a footprint turned by 30 is refused: the demand
    /// for 0 applies only when a footprint is given.
    /// </summary>
    [Fact]
    public void A_box_building_without_a_footprint_stays_valid()
    {
        var box = new BuildingEntry { Position = [3f, 3f], Size = [4f, 5f, 4f], Rotation = 45f, Color = "#FFB5A7" };

        Level(box).Validate(new ContentValidator("content/levels/town.json"));

        Assert.Null(box.FootprintPoints());
    }

    /// <summary>
    /// The ground is centred on the origin, so a size of 40 reaches from -20 to 20: a point at -20
    /// is still allowed, one at 25 is not.
    /// </summary>
    private static LevelData Level(BuildingEntry building) => new()
    {
        Size = [40f, 40f],
        // Trash, plate and spawn in the far corners, clear of the buildings under test.
        Trash = [-16f, 16f],
        UpgradePlate = [16f, -16f],
        Days =
        [
            new DayData { Quota = 1, Spawn = [16f, 16f], CameraFrom = [0f, 10f, 0f], CameraAt = [0f, 0f], Buildings = [building], WalkPoints = [[0f, 0f]] },
        ],
    };

    // Position and size from the points' bounding box, as a level tool writes them.
    private static BuildingEntry Building(float[][] points, float[]? position = null, float[]? size = null, float rotation = 0f)
    {
        // Reads two numbers from each point, so a point of one number would throw here, before the
        // validator saw it.
        float minX = points.Min(p => p[0]), maxX = points.Max(p => p[0]), minZ = points.Min(p => p[1]), maxZ = points.Max(p => p[1]);
        return new BuildingEntry
        {
            Position = position ?? [(minX + maxX) / 2f, (minZ + maxZ) / 2f],
            Size = size ?? [maxX - minX, 5f, maxZ - minZ],
            Rotation = rotation,
            Color = "#FFB5A7",
            Footprint = points,
        };
    }

    /// <summary>
    /// Position and size are fixed and do not follow the points, so the rows using this also show
    /// that a bad point is what gets reported, not the box.
    /// </summary>
    private static BuildingEntry BuildingRaw(float[][] points) => new()
    {
        Position = [0f, 0f],
        Size = [5f, 5f, 5f],
        Color = "#FFB5A7",
        Footprint = points,
    };

    /// <summary>
    /// The first point is not repeated at the end; the closing edge is implied. With radius 5, 64
    /// points lie about 0.49 apart, far above the 0.01 limit, so only the count decides these rows.
    /// </summary>
    private static float[][] Circle(int count, float radius) =>
        Enumerable.Range(0, count).Select(i => new[] { MathF.Cos(MathF.Tau * i / count) * radius, MathF.Sin(MathF.Tau * i / count) * radius }).ToArray();
}
