using System.Numerics;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Tools.Levels;

/// <summary>A building footprint placed in the level, before its day and lock are known.</summary>
public sealed class PlannedBuilding
{
    private static readonly string[] Walls = ["#FFB5A7", "#F4A259", "#70C1B3", "#E76F51", "#4ECDC4", "#FFE066", "#B388EB", "#F25F5C", "#8AC926", "#FF9F1C", "#247BA0", "#5B8E7D"];
    private static readonly string[] Roofs = ["#E0574F", "#F4D35E", "#9C6644", "#6D597A", "#3D5A80", "#2A9D8F"];

    public PlannedBuilding(ulong id, List<Vector2> outline, float height)
    {
        Id = id;
        Outline = outline;
        Height = height;
        Min = new Vector2(float.MaxValue);
        Max = new Vector2(float.MinValue);
        foreach (var p in outline)
        {
            Min = Vector2.Min(Min, p);
            Max = Vector2.Max(Max, p);
        }

        Area = MathF.Abs(Polygons.SignedArea(outline));
        // Map blocks stand closer than the hand-made ones, so each carries more parts to give a level of the same
        // length: a 4 x 4 x 4 block gives 15 parts, a 6 x 5 x 6 one the most.
        Parts = Math.Clamp((int)MathF.Round(4f + (Area * Height / 6f)), 8, 28);
        Box = ToEntry(strength: 0, Parts);
    }

    /// <summary>The building as the file stores it, for the game's own checks of where it stands.</summary>
    public BuildingEntry Box { get; }

    public ulong Id { get; }

    public List<Vector2> Outline { get; }

    public float Height { get; }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public Vector2 Centre => (Min + Max) / 2f;

    public float Area { get; }

    public int Parts { get; }

    public BuildingEntry ToEntry(int strength, int parts)
    {
        var footprint = new float[Outline.Count][];
        for (var i = 0; i < Outline.Count; i++)
        {
            footprint[i] = [Round(Outline[i].X), Round(Outline[i].Y)];
        }

        return new BuildingEntry
        {
            Position = [Round(Centre.X), Round(Centre.Y)],
            Size = [Round(Max.X - Min.X), Round(Height), Round(Max.Y - Min.Y)],
            Rotation = 0f,
            Footprint = footprint,
            Color = StableHash.Pick(Walls, Id, 1),
            RoofColor = StableHash.Pick(Roofs, Id, 2),
            Strength = strength,
            Parts = parts,
        };
    }

    public static float Round(float value) => MathF.Round(value, 2);
}
