using System.Numerics;
using System.Text.Json.Serialization;
using ScrapSaucer.Engine.Geometry;

namespace ScrapSaucer.Game.Content;

public sealed class BuildingEntry
{
    private const float MaxSide = 200f;

    private const int MinFootprintPoints = 3;
    private const int MaxFootprintPoints = 64;

    // How far position and size may be off the footprint's box: rounding in written files, in units plus a share of the extent.
    private const float FootprintSlack = 0.05f;
    private const float FootprintSlackShare = 0.01f;

    // Closer than this the walking mesh welds corners together and would refuse the outline.
    private const float MinWallGap = 0.01f;

    public required float[] Position { get; init; }

    /// <summary>[width, height, depth].</summary>
    public required float[] Size { get; init; }

    public float Rotation { get; init; }

    /// <summary>
    /// The ground outline as [x, z] points, a simple polygon of either winding. With it, <see cref="Position"/> is the
    /// centre of its bounding box, <see cref="Size"/> is [box width, height, box depth] and the rotation is 0.
    /// </summary>
    public float[][]? Footprint { get; init; }

    public required string Color { get; init; }

    public string RoofColor { get; set; } = "#E0574F";

    /// <summary>The strength level the building asks for; 0 is open from the start.</summary>
    public int Strength { get; init; }

    /// <summary>How many collectable parts it breaks into.</summary>
    public int Parts { get; set; } = 8;

    /// <summary>"flat" (a slab with a low rooftop box, also when left out) or "pitched" (a house roof).</summary>
    public string? Roof { get; init; }

    public const string FlatRoof = "flat";
    public const string PitchedRoof = "pitched";

    /// <summary>How far a flat roof's slab and rooftop box rise above the walls.</summary>
    public const float FlatRoofRise = 0.75f;

    [JsonIgnore]
    public bool Pitched => Roof == PitchedRoof;

    /// <summary>How far the roof and what stands on it rise above the walls.</summary>
    [JsonIgnore]
    public float RoofRise => Pitched ? MathF.Min(2.4f, 0.5f * MathF.Min(Size[0], Size[2])) : FlatRoofRise;

    /// <summary>Half the diagonal of the ground plan: a circle that holds the building at any rotation.</summary>
    [JsonIgnore]
    public float Reach => 0.5f * MathF.Sqrt(Size[0] * Size[0] + Size[2] * Size[2]);

    internal void Validate(ContentValidator check, LevelData level, float ceiling, string field)
    {
        level.CheckInside(check, Position, $"{field}.position");
        check.Point(Size, $"{field}.size", 3);
        check.Require(Size[0] > 0f && Size[1] > 0f && Size[2] > 0f, $"{field}.size", "must be above 0 on every axis");
        check.Require(Size[0] <= MaxSide && Size[1] <= MaxSide && Size[2] <= MaxSide, $"{field}.size", $"must be at most {MaxSide} on every axis");
        check.Colour(Color, $"{field}.color");
        check.Colour(RoofColor, $"{field}.roofColor");
        check.Require(Strength is >= 0 and <= 50, $"{field}.strength", "must be between 0 and 50");
        check.Require(Parts is >= 1 and <= 60, $"{field}.parts", "must be between 1 and 60");
        check.Require(Roof is null or FlatRoof or PitchedRoof, $"{field}.roof", $"must be \"{FlatRoof}\" or \"{PitchedRoof}\", not \"{Roof}\"");
        check.Require(FitsUnder(ceiling), $"{field}.size", $"rises to {Size[1] + RoofRise:0.##} with its roof; the saucer flies from {ceiling:0.##}");
        if (Footprint is not null)
        {
            ValidateFootprint(check, level, field);
        }

        level.CheckClearOfZones(check, ClearOf(level.UpgradePlate, StructureZones.PlateSide), ClearOf(level.Trash, StructureZones.TrashSide), field);
    }

    /// <summary>The walls and the roof stay below <paramref name="ceiling"/>.</summary>
    public bool FitsUnder(float ceiling) => Size[1] + RoofRise < ceiling;

    /// <summary>The tallest walls, to 0.01, that a flat-roofed building may have under <paramref name="ceiling"/>.</summary>
    public static float TallestFlatRoofedWalls(float ceiling)
    {
        var walls = MathF.Round(MathF.Floor((ceiling - FlatRoofRise) * 100f) / 100f, 2);
        return walls + FlatRoofRise < ceiling ? walls : MathF.Round(walls - 0.01f, 2);
    }

    /// <summary>True when the building keeps clear of the square zone of the given side around <paramref name="zone"/>.</summary>
    public bool ClearOf(float[] zone, float side)
    {
        // A box square to the axes is checked as it stands; a turned one by the circle that holds it.
        var quarterTurns = Rotation / 90f;
        if (MathF.Abs(quarterTurns - MathF.Round(quarterTurns)) < 0.001f)
        {
            var across = ((int)MathF.Round(quarterTurns) & 1) == 1;
            return StructureZones.ClearBox(Position, (across ? Size[2] : Size[0]) / 2f, (across ? Size[0] : Size[2]) / 2f, zone, side);
        }

        return StructureZones.Clear(Position, Reach, zone, side);
    }

    /// <summary>The footprint's corners as (x, z); null for a box building.</summary>
    public Vector2[]? FootprintPoints()
    {
        if (Footprint is null)
        {
            return null;
        }

        var points = new Vector2[Footprint.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(Footprint[i][0], Footprint[i][1]);
        }

        return points;
    }

    private void ValidateFootprint(ContentValidator check, LevelData level, string building)
    {
        var field = $"{building}.footprint";
        check.Require(Footprint!.Length is >= MinFootprintPoints and <= MaxFootprintPoints, field, $"must list {MinFootprintPoints} to {MaxFootprintPoints} points, not {Footprint.Length}");
        for (var i = 0; i < Footprint.Length; i++)
        {
            level.CheckInside(check, Footprint[i], $"{field}[{i}]");
        }

        var points = FootprintPoints()!;
        check.Require(Polygon2D.IsSimple(points, MinWallGap), field, $"crosses or touches itself (or brings walls or corners within {MinWallGap} of each other)");
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var centre = (min + max) / 2f;
        var slack = FootprintSlack + FootprintSlackShare * MathF.Max(max.X - min.X, max.Y - min.Y);
        check.Require(MathF.Abs(Position[0] - centre.X) <= slack && MathF.Abs(Position[1] - centre.Y) <= slack, $"{building}.position", "must be the centre of the footprint's bounding box");
        check.Require(MathF.Abs(Size[0] - (max.X - min.X)) <= slack && MathF.Abs(Size[2] - (max.Y - min.Y)) <= slack, $"{building}.size", "must give the footprint's bounding box width and depth");
        check.Require(Rotation == 0f, $"{building}.rotation", "must be 0 for a building with a footprint");
    }
}
