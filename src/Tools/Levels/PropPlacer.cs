/*
 * Fills a level with street props and trees in three passes that share one GroundUse: cars first,
 * then pavement objects, then trees in the areas that are not water. A candidate spot that passes
 * the ground checks is added to the list and taken on the ground, so earlier passes win where
 * spots compete. One turn counter runs through both road passes and sets the side of the road and
 * the pavement kind. No random numbers are drawn here, so the order of roads and areas decides the
 * result.
 */
using System.Numerics;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Tools.Levels;

/// <summary>Street objects along the roads (cars parked at the kerb, lamps, trees, benches and hydrants on the pavement) and trees on the green.</summary>
public static class PropPlacer
{
    private const float CarSpacing = 11f;
    private const float PavementSpacing = 6f;
    private const float Gap = 3f;

    /// <summary>
    /// The odd length matters because the side alternates on the same counter: the lamp comes at
    /// turn 0 on one side and at turn 5 on the other. With an even length each entry would stay on
    /// one side.
    /// </summary>
    private static readonly string[] Pavement = [PropKinds.Lamp, PropKinds.Tree, PropKinds.Bench, PropKinds.Tree, PropKinds.Hydrant];
    private static readonly string[] CarColours = ["#E63946", "#1D3557", "#FF7F50", "#2ECC71", "#F1C40F"];

    public static List<PlannedProp> Place(IReadOnlyList<PlannedRoad> roads, IReadOnlyList<PlannedArea> areas, GroundUse ground)
    {
        var props = new List<PlannedProp>();
        var turn = 0;
        foreach (var road in roads)
        {
            if (!road.IsFootway && road.Width >= 4f)
            {
                // Cars stand 1.1 inside the road's edge; at the smallest width allowed, 4, that is
                // 0.9 from the centre line.
                AlongRoad(road, CarSpacing, (road.Width / 2f) - 1.1f, 0.5f, ground, props, ref turn, parked: true);
            }
        }

        foreach (var road in roads)
        {
            if (!road.IsFootway)
            {
                AlongRoad(road, PavementSpacing, (road.Width / 2f) + 1.4f, 0.8f, ground, props, ref turn, parked: false);
            }
        }

        foreach (var area in areas)
        {
            if (area.Kind != AreaKinds.Water)
            {
                PlantTrees(area, ground, props);
            }
        }

        return props;
    }

    /// <summary>
    /// Tries one spot per step, starting half a spacing from the road's start. A road of 25 with a
    /// spacing of 11 gives spots at 5.5 and 16.5, as the last may lie no further than 19.5.
    /// </summary>
    private static void AlongRoad(PlannedRoad road, float spacing, float offset, float buildingClearance, GroundUse ground, List<PlannedProp> props, ref int turn, bool parked)
    {
        var along = road.To - road.From;
        var length = along.Length();
        // Also keeps a road of zero length away from the division below.
        if (length < spacing)
        {
            return;
        }

        var direction = along / length;
        var normal = new Vector2(-direction.Y, direction.X);
        for (var t = spacing / 2f; t <= length - (spacing / 2f); t += spacing)
        {
            var kind = parked ? PropKinds.Car : Pavement[turn % Pavement.Length];
            var side = turn % 2 == 0 ? 1f : -1f;
            // Advances before the checks, so a refused spot still uses up its side and kind.
            turn++;
            var position = road.From + (direction * t) + (normal * side * offset);
            // The road check is for pavement objects only, which must also keep clear of other
            // roads near a junction; a car stands on the road and would fail it.
            if (!ground.IsFree(position, 1.5f, buildingClearance) || !ground.ClearOfStructures(position, PropKinds.Reach(kind) + 0.5f)
                || (!parked && ground.RoadClearance(position, footwaysCount: false) < 0.5f))
            {
                continue;
            }

            // Cars point along the road. Normal times side leads from the road to the object, so
            // its negative turns a bench to face the road.
            var rotation = kind switch
            {
                PropKinds.Car => Degrees(direction),
                PropKinds.Bench => Degrees(-normal * side),
                _ => 0f,
            };
            // Cars are placed before anything else, so the list count is the car's own number and
            // the sixth car gets the first colour again.
            props.Add(new PlannedProp(kind, Round(position), MathF.Round(rotation), ColourOf(kind, props.Count)));
            ground.Take(position, Gap);
        }
    }

    /// <summary>
    /// Tests a 6-unit grid over the outline's bounding box, 2 in from its sides, and stops at four
    /// trees. A box from 0 to 20 gives 2, 8 and 14 on each axis.
    /// </summary>
    private static void PlantTrees(PlannedArea area, GroundUse ground, List<PlannedProp> props)
    {
        // Starting inside out lets the first point set both corners; an empty outline leaves min
        // above max, so the loops do not run.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in area.Outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var planted = 0;
        for (var x = min.X + 2f; x <= max.X - 2f && planted < 4; x += 6f)
        {
            for (var z = min.Y + 2f; z <= max.Y - 2f && planted < 4; z += 6f)
            {
                var point = new Vector2(x, z);
                if (Polygon2D.Contains(area.Outline, point)
                    && EdgeDistance(area.Outline, point) >= 1.5f && ground.IsFree(point, 1.5f, 1.2f) && ground.ClearOfStructures(point, PropKinds.Reach(PropKinds.Tree) + 0.5f)
                    && ground.RoadClearance(point, footwaysCount: true) >= 0.5f)
                {
                    props.Add(new PlannedProp(PropKinds.Tree, Round(point), 0f, ColourOf(PropKinds.Tree, 0)));
                    ground.Take(point, Gap);
                    planted++;
                }
            }
        }
    }

    /// <summary>
    /// j trails i and starts at the last point, so the closing edge is measured too.
    /// </summary>
    private static float EdgeDistance(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        var best = float.MaxValue;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            best = MathF.Min(best, Polygons.DistanceToSegment(point, outline[j], outline[i]));
        }

        return best;
    }

    private static string ColourOf(string kind, int index) => kind switch
    {
        PropKinds.Car => CarColours[index % CarColours.Length],
        PropKinds.Bench => "#8D5524",
        PropKinds.Tree => "#2D6A4F",
        PropKinds.Lamp => "#495057",
        _ => "#D62828",
    };

    // Yaw about y that turns the object's +z toward the direction (x, z).
    private static float Degrees(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;

    private static Vector2 Round(Vector2 p) => new(MathF.Round(p.X, 1), MathF.Round(p.Y, 1));
}
