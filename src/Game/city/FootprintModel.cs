using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.City;

/// <summary>
/// The house look for a building standing on a footprint: walls extruded from the outline over a darker base band,
/// rows of windows on every wall long enough, a door on the longest wall, a flat roof slab with a chimney or a roof
/// box, all in one mesh with a colour per corner. Points are local (x, z) around the building's centre.
/// </summary>
internal static class FootprintModel
{
    private const float BaseHeight = 0.3f;
    private const float RoofThickness = 0.3f;
    private const float WindowOut = 0.03f;
    private const float WindowSpacing = 1.8f;
    private const float FloorHeight = 2.2f;

    private static readonly Color Window = Color.FromHex("#BDE0FE");

    /// <summary>The outline clockwise seen from above (counter-clockwise with x right and z up), and the index of its longest wall (the door's).</summary>
    public static (Vector2[] Outline, int DoorWall) Prepare(Vector2[] local)
    {
        var outline = (Vector2[])local.Clone();
        if (Polygon2D.SignedArea2(outline) > 0)
        {
            Array.Reverse(outline);
        }

        var door = 0;
        for (var i = 1; i < outline.Length; i++)
        {
            if (WallLength(outline, i) > WallLength(outline, door))
            {
                door = i;
            }
        }

        return (outline, door);
    }

    /// <summary>Outward unit normal of wall i (from corner i to i + 1) of a counter-clockwise outline.</summary>
    public static Vector2 Outward(Vector2[] outline, int wall)
    {
        var along = outline[(wall + 1) % outline.Length] - outline[wall];
        return Vector2.Normalize(new Vector2(along.Y, -along.X));
    }

    public static CustomMesh Build(Vector2[] outline, int doorWall, float height, Color body, Color roof)
    {
        var builder = new Builder();
        var baseColour = Shapes.Shade(body, 0.75f);
        var floors = Math.Max(1, (int)(height / FloorHeight));
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var outward = Outward(outline, i);
            builder.Wall(a, b, 0f, BaseHeight, outward, baseColour);
            builder.Wall(a, b, BaseHeight, height, outward, body);
            builder.Wall(a, b, height, height + RoofThickness, outward, roof);
            Windows(builder, a, b, outward, height, floors, i == doorWall);
        }

        var triangles = new List<int>();
        PolygonTriangulator.Triangulate(outline, triangles);
        var top = height + RoofThickness;
        var bestArea = -1f;
        var middle = Vector2.Zero;
        var room = 0f;
        for (var t = 0; t < triangles.Count; t += 3)
        {
            var a = outline[triangles[t]];
            var b = outline[triangles[t + 1]];
            var c = outline[triangles[t + 2]];
            builder.Triangle(On(a, top), On(b, top), On(c, top), Vector3.UnitY, roof);
            var area = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
            if (area > bestArea)
            {
                bestArea = area;
                middle = (a + b + c) / 3f;
                // The inscribed circle's radius bounds what fits on the roof there.
                room = 2f * area / (Vector2.Distance(a, b) + Vector2.Distance(b, c) + Vector2.Distance(c, a));
            }
        }

        // Rooftop blocks stay within the flat roof's rise, under the saucer's hull.
        if (height > 6f)
        {
            var half = MathF.Min(room * 0.6f, 1.6f);
            builder.Block(middle, half, top, top + 0.45f, Shapes.Shade(roof, 0.8f));
        }
        else
        {
            var half = MathF.Min(room * 0.5f, 0.25f);
            builder.Block(middle, half, top, top + 0.45f, Shapes.Shade(body, 0.6f));
        }

        return builder.ToMesh();
    }

    private static void Windows(Builder builder, Vector2 a, Vector2 b, Vector2 outward, float height, int floors, bool hasDoor)
    {
        var length = Vector2.Distance(a, b);
        var perWall = (int)(length / WindowSpacing);
        var along = (b - a) / length;
        var lift = outward * WindowOut;
        for (var f = 0; f < floors; f++)
        {
            var y = 1.4f + f * (height - 1.6f) / floors;
            for (var w = 0; w < perWall; w++)
            {
                var centre = a + along * ((w + 0.5f) * length / perWall);
                // The door takes the middle of the ground floor on its wall.
                if (hasDoor && f == 0 && Vector2.Distance(centre, (a + b) / 2f) < 0.9f)
                {
                    continue;
                }

                builder.Wall(centre - along * 0.4f + lift, centre + along * 0.4f + lift, y - 0.45f, y + 0.45f, outward, Window);
            }
        }

        if (hasDoor)
        {
            var middle = (a + b) / 2f + outward * (WindowOut + 0.02f);
            builder.Wall(middle - along * 0.55f, middle + along * 0.55f, 0f, 1.4f, outward, Shapes.Shade(Window, 0.35f));
        }
    }

    private static float WallLength(Vector2[] outline, int wall) => Vector2.Distance(outline[wall], outline[(wall + 1) % outline.Length]);

    private static Vector3 On(Vector2 p, float y) => new(p.X, y, p.Y);

    /// <summary>Collects triangles, turning each to face its intended side.</summary>
    private sealed class Builder
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Color> _colours = new();

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 facing, Color colour)
        {
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), facing) < 0f)
            {
                (b, c) = (c, b);
            }

            _positions.Add(a);
            _positions.Add(b);
            _positions.Add(c);
            _colours.Add(colour);
            _colours.Add(colour);
            _colours.Add(colour);
        }

        public void Wall(Vector2 a, Vector2 b, float low, float high, Vector2 outward, Color colour)
        {
            var facing = new Vector3(outward.X, 0f, outward.Y);
            var a0 = On(a, low);
            var b0 = On(b, low);
            var a1 = On(a, high);
            var b1 = On(b, high);
            Triangle(a0, b0, b1, facing, colour);
            Triangle(a0, b1, a1, facing, colour);
        }

        public void Block(Vector2 centre, float half, float low, float high, Color colour)
        {
            ReadOnlySpan<Vector2> corners = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];
            for (var i = 0; i < 4; i++)
            {
                var a = centre + corners[i] * half;
                var b = centre + corners[(i + 1) % 4] * half;
                var mid = (a + b) / 2f - centre;
                Wall(a, b, low, high, Vector2.Normalize(mid), colour);
            }

            Triangle(On(centre + corners[0] * half, high), On(centre + corners[1] * half, high), On(centre + corners[2] * half, high), Vector3.UnitY, colour);
            Triangle(On(centre + corners[0] * half, high), On(centre + corners[2] * half, high), On(centre + corners[3] * half, high), Vector3.UnitY, colour);
        }

        public CustomMesh ToMesh() => new(_positions.ToArray(), _colours.ToArray());
    }
}
