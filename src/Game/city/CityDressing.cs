/*
 * Builds the static ground scenery of a level under one root object, from the bottom up: ground
 * and apron, then areas and water, then roads, then the surrounding hills. Roads are laid in array
 * order, and a road's index sets its height as well as its name. Each road looks through the whole
 * array to find where its lane marks must stop.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.City;

/// <summary>The ground, the roads with their markings and kerbs, and a ring of hills that frames the city.</summary>
internal static class CityDressing
{
    public static void Build(LevelData level)
    {
        var root = new GameObject("City Ground");
        var width = level.Size[0];
        var depth = level.Size[1];
        var ground = Color.FromHex(level.GroundColor);
        // The box is 0.5 thick and centred at -0.25, so its top lies at y = 0, the level
        // everything else is placed from. The apron's top ends at -0.35 and stays hidden beneath
        // it.
        Shapes.Mesh(root.Transform, "Ground", MeshKind.Box, new Vector3(0f, -0.25f, 0f), new Vector3(width, 0.5f, depth), ground);
        // A wide darker apron beyond the playable ground, so the horizon never shows the void.
        Shapes.Mesh(root.Transform, "Apron", MeshKind.Box, new Vector3(0f, -0.6f, 0f), new Vector3(width * 4f, 0.5f, depth * 4f), Shapes.Shade(ground, 0.78f));

        AreaDressing.Build(root.Transform, level.Areas);
        WaterDressing.Build(root.Transform, level);
        for (var i = 0; i < level.Roads.Length; i++)
        {
            Road(root.Transform, level.Roads, i);
        }

        Hills(root.Transform, width, depth, ground);
    }

    private static void Road(Transform parent, RoadData[] roads, int index)
    {
        var road = roads[index];
        var from = Shapes.Ground(road.From);
        var to = Shapes.Ground(road.To);
        var along = to - from;
        var length = along.Length();
        // A road with almost no length has no usable direction, and dividing by its length below
        // would give invalid numbers.
        if (length < 0.01f)
        {
            return;
        }

        var middle = (from + to) * 0.5f;
        // Taking x before z measures the angle from the z axis, so the node's local z runs along
        // the road: a road towards +x gets 90 degrees. Lengths below therefore go in the z size.
        var yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        var node = Shapes.Node(parent, $"Road {index}", middle);
        node.Transform.Rotation = Shapes.Yaw(yaw);
        // Stacked at slightly different heights so crossings never z-fight.
        var lift = 0.01f + index * 0.004f;
        Shapes.Mesh(node.Transform, "Kerb", MeshKind.Box, new Vector3(0f, lift, 0f), new Vector3(road.Width + 1.6f, 0.02f, length + 1.6f), Palette.Pavement);
        Shapes.Mesh(node.Transform, "Asphalt", MeshKind.Box, new Vector3(0f, lift + 0.03f, 0f), new Vector3(road.Width, 0.02f, length), Palette.Road);
        // One dash per full 4 units, centred in its slot: length 10 gives two, at z = -3 and 1,
        // and a road under 4 gets none.
        var dashes = (int)(length / 4f);
        var direction = along / length;
        for (var d = 0; d < dashes; d++)
        {
            var z = -length / 2f + 2f + d * 4f;
            // Lane marks stop at crossings: no dash where it would lie on another road's asphalt or kerb.
            if (OnOtherRoad(roads, index, middle + direction * z, 0.8f))
            {
                continue;
            }

            Shapes.Mesh(node.Transform, "Dash", MeshKind.Box, new Vector3(0f, lift + 0.05f, z), new Vector3(0.25f, 0.02f, 1.6f), Palette.RoadLine);
        }
    }

    private static bool OnOtherRoad(RoadData[] roads, int index, Vector3 point, float dashHalfLength)
    {
        for (var i = 0; i < roads.Length; i++)
        {
            if (i == index)
            {
                continue;
            }

            var from = Shapes.Ground(roads[i].From);
            var along = Shapes.Ground(roads[i].To) - from;
            var length = along.Length();
            if (length < 0.01f)
            {
                continue;
            }

            var direction = along / length;
            var offset = point - from;
            // Splits the offset into distance along the other road and distance to its side. The
            // margin adds the kerb's 0.8 to half a dash, so with width 6 a point counts as on the
            // road up to 4.6 from the centre line, and up to 1.6 past either end.
            var t = Vector3.Dot(offset, direction);
            var side = MathF.Abs(Vector3.Dot(offset, new Vector3(direction.Z, 0f, -direction.X)));
            var margin = 0.8f + dashHalfLength;
            if (t > -margin && t < length + margin && side < roads[i].Width / 2f + margin)
            {
                return true;
            }
        }

        return false;
    }

    private static void Hills(Transform parent, float width, float depth, Color ground)
    {
        for (var i = 0; i < 28; i++)
        {
            var angle = i / 28f * MathF.Tau;
            // Scaled from the longer side so the hill centres clear the corners: on a 100 by 100
            // ground a corner is about 71 from the middle, while the base radius is 95.
            var radius = MathF.Max(width, depth) * (0.95f + Shapes.Hash01(i, 1) * 0.35f);
            var position = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
            var size = 14f + Shapes.Hash01(i, 2) * 16f;
            Shapes.Mesh(parent, "Hill", MeshKind.Sphere, position, new Vector3(size, size * 0.55f, size), Shapes.Shade(ground, 0.85f + Shapes.Hash01(i, 3) * 0.2f));
        }
    }
}
