/*
 * Gives a building's ground corners in world space, taking the entry's own footprint when it has
 * one and otherwise turning its box about the centre.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.City;

/// <summary>Where a building stands on the ground, as (x, z) corners: its footprint, or its turned box.</summary>
public static class BuildingOutline
{
    public static Vector2[] Of(BuildingEntry entry)
    {
        if (entry.FootprintPoints() is { } footprint)
        {
            return footprint;
        }

        var half = new Vector2(entry.Size[0], entry.Size[2]) / 2f;
        var turn = EulerAngles.ToQuaternion(0f, entry.Rotation, 0f);
        var centre = new Vector2(entry.Position[0], entry.Position[1]);
        var corners = new Vector2[4];
        // Signs run around the box, so neighbouring corners share an edge. Unturned, size 4 by 2
        // at (10, 5) gives (8, 4), (12, 4), (12, 6), (8, 6).
        ReadOnlySpan<Vector2> signs = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];
        for (var i = 0; i < 4; i++)
        {
            var local = Vector3.Transform(new Vector3(signs[i].X * half.X, 0f, signs[i].Y * half.Y), turn);
            corners[i] = centre + new Vector2(local.X, local.Z);
        }

        return corners;
    }
}
