using System.Numerics;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.City;

/// <summary>
/// The level's navigation mesh: the ground rectangle with every building of every day cut out as street, and the
/// cut-outs themselves as building area, so people walk round the buildings while the saucer flies over them.
/// </summary>
public sealed class StreetNavMesh
{
    /// <summary>The mesh stops this far inside the ground's edge.</summary>
    public const float Margin = 1f;

    // Far enough to reach the street from the middle of a merged block.
    private const float SnapRadius = 200f;

    // A moved point stands this far off the wall, about a person's width.
    private const float Clearance = 0.4f;

    private StreetNavMesh(NavMesh mesh, List<Vector2[]> cutouts)
    {
        Mesh = mesh;
        Cutouts = cutouts;
    }

    public NavMesh Mesh { get; }

    /// <summary>The holes as cut, after merging; what people keep out of.</summary>
    public IReadOnlyList<Vector2[]> Cutouts { get; }

    public static StreetNavMesh Build(LevelData level)
    {
        var half = HalfSize(level);
        var outlines = Outlines(level);
        var cutouts = BuildingCutouts.Plan(outlines, half);
        var builder = new NavMeshBuilder().AddOutline([new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)], NavAreas.Street);
        foreach (var cutout in cutouts)
        {
            builder.AddHole(cutout);
            builder.AddOutline(cutout, NavAreas.Building);
        }

        return new StreetNavMesh(builder.Build(), cutouts);
    }

    /// <summary>A mesh read back from a bake, with the cut-outs it was built with.</summary>
    internal static StreetNavMesh FromBaked(NavMesh mesh, List<Vector2[]> cutouts) => new(mesh, cutouts);

    /// <summary>
    /// A hash of everything <see cref="Build"/> reads from the level (the ground's size and every building's outline),
    /// so a bake knows whether it still belongs to its level.
    /// </summary>
    public static ulong Fingerprint(LevelData level)
    {
        var half = HalfSize(level);
        var hash = 14695981039346656037UL;
        Mix(ref hash, BitConverter.SingleToUInt32Bits(half.X));
        Mix(ref hash, BitConverter.SingleToUInt32Bits(half.Y));
        foreach (var outline in Outlines(level))
        {
            Mix(ref hash, (uint)outline.Length);
            foreach (var p in outline)
            {
                Mix(ref hash, BitConverter.SingleToUInt32Bits(p.X));
                Mix(ref hash, BitConverter.SingleToUInt32Bits(p.Y));
            }
        }

        return hash;
    }

    /// <summary>
    /// The nearest street point to <paramref name="point"/> (itself when it is on the street already), moved a step
    /// clear of the wall when that step is still street.
    /// </summary>
    public Vector3 ToStreet(Vector3 point)
    {
        if (!Mesh.SamplePosition(point, SnapRadius, NavAreas.StreetMask, out var hit))
        {
            return point;
        }

        var moved = hit.Position - point;
        moved.Y = 0f;
        if (moved.LengthSquared() < 1e-6f)
        {
            return hit.Position;
        }

        var clear = hit.Position + Vector3.Normalize(moved) * Clearance;
        return Mesh.SamplePosition(clear, 0.01f, NavAreas.StreetMask, out var clearHit) ? clearHit.Position : hit.Position;
    }

    private static Vector2 HalfSize(LevelData level) => new(level.Size[0] / 2f - Margin, level.Size[1] / 2f - Margin);

    private static List<Vector2[]> Outlines(LevelData level)
    {
        var outlines = new List<Vector2[]>();
        foreach (var day in level.Days)
        {
            foreach (var building in day.Buildings)
            {
                outlines.Add(BuildingOutline.Of(building));
            }
        }

        return outlines;
    }

    // FNV-1a over the four bytes of a word.
    private static void Mix(ref ulong hash, uint word)
    {
        for (var i = 0; i < 4; i++)
        {
            hash = (hash ^ ((word >> (8 * i)) & 0xFF)) * 1099511628211UL;
        }
    }
}
