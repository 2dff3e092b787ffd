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
        var half = new Vector2(level.Size[0] / 2f - Margin, level.Size[1] / 2f - Margin);
        var outlines = new List<Vector2[]>();
        foreach (var day in level.Days)
        {
            foreach (var building in day.Buildings)
            {
                outlines.Add(BuildingOutline.Of(building));
            }
        }

        var cutouts = BuildingCutouts.Plan(outlines, half);
        var builder = new NavMeshBuilder().AddOutline([new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)], NavAreas.Street);
        foreach (var cutout in cutouts)
        {
            builder.AddHole(cutout);
            builder.AddOutline(cutout, NavAreas.Building);
        }

        return new StreetNavMesh(builder.Build(), cutouts);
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
}
