using System.Numerics;

namespace ScrapSaucer.Game.Content;

/// <summary>An outlined area of ground (a park, a lawn, water): its kind and its outline as [x, z] points in order.</summary>
public sealed class AreaData
{
    public required string Kind { get; init; }

    public required float[][] Outline { get; init; }

    /// <summary>The outline as points on the ground plane (x, z), a new array each call.</summary>
    public Vector2[] OutlinePoints()
    {
        var points = new Vector2[Outline.Length];
        for (var p = 0; p < points.Length; p++)
        {
            points[p] = new Vector2(Outline[p][0], Outline[p][1]);
        }

        return points;
    }

    internal void Validate(ContentValidator check, LevelData level, string field)
    {
        check.Require(AreaKinds.IsKnown(Kind), $"{field}.kind", $"\"{Kind}\" is not one of {AreaKinds.Names}");
        check.Require(Outline is { Length: >= 3 }, $"{field}.outline", "must list at least 3 points");
        for (var i = 0; i < Outline.Length; i++)
        {
            level.CheckInside(check, Outline[i], $"{field}.outline[{i}]");
        }
    }
}
