using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;

namespace ScrapSaucer.Game.Units;

/// <summary>
/// The one rule for picking work in the city, for the unit saucers and the bot alike: the nearest open loose part the
/// filter allows, or, with none, the nearest open breakable thing. Distance is measured over the ground, since a
/// saucer flies above what it goes for; the first of equally near candidates in list order wins.
/// </summary>
public static class TargetChooser
{
    /// <summary>The nearest allowed target, or null; <paramref name="breakables"/> null looks at loose parts only.</summary>
    public static Component? Nearest(Vector3 here, List<Part> parts, List<DestructableObject>? breakables, ITargetFilter filter, out float distance)
    {
        Component? best = null;
        distance = float.MaxValue;
        for (var i = 0; i < parts.Count; i++)
        {
            Consider(parts[i], here, filter, ref best, ref distance);
        }

        if (best is null && breakables is not null)
        {
            for (var i = 0; i < breakables.Count; i++)
            {
                Consider(breakables[i], here, filter, ref best, ref distance);
            }
        }

        return best;
    }

    /// <summary>A loose part a magnet can take, or an unbroken breakable thing no lock holds shut.</summary>
    public static bool IsOpen(Component target) => target switch
    {
        Part part => Component.IsAlive(part) && part.GameObject.ActiveInHierarchy && part.CanMagnet,
        DestructableObject breakable => Component.IsAlive(breakable) && breakable.GameObject.ActiveInHierarchy && !breakable.IsBroken
            && breakable is not Building { IsLocked: true },
        _ => false,
    };

    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static void Consider(Component candidate, Vector3 here, ITargetFilter filter, ref Component? best, ref float bestDistance)
    {
        if (!IsOpen(candidate) || !filter.Allows(candidate))
        {
            return;
        }

        var distance = FlatDistance(candidate.Transform.Position, here);
        if (distance < bestDistance)
        {
            best = candidate;
            bestDistance = distance;
        }
    }
}
