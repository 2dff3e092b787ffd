using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.City;

/// <summary>
/// What makes a water area read as water beyond its colour: a stone quay edge with bollards wherever it meets the
/// land (not along the level's border), and glints that drift and shine on the surface.
/// </summary>
internal static class WaterDressing
{
    private static readonly Color QuayStone = Color.FromHex("#B9B2A5");
    private static readonly Color QuayTop = Color.FromHex("#DDD6C8");
    private static readonly Color Glint = Color.FromHex("#E8F7FF").WithAlpha(0.55f);

    private const float QuayWidth = 1f;
    private const float QuayHeight = 0.35f;
    private const float BollardEvery = 6f;
    private const float GlintStepX = 4.5f;
    private const float GlintStepZ = 2.6f;
    private const float BorderSlack = 0.5f;
    private const float SeaReach = 160f;

    public static void Build(Transform parent, LevelData level)
    {
        var half = new Vector2(level.Size[0] / 2f, level.Size[1] / 2f);
        for (var i = 0; i < level.Areas.Length; i++)
        {
            var area = level.Areas[i];
            if (area.Kind != AreaKinds.Water)
            {
                continue;
            }

            var outline = area.OutlinePoints();

            var root = new GameObject($"Water {i}", parent);
            for (var p = 0; p < outline.Length; p++)
            {
                var a = outline[p];
                var b = outline[(p + 1) % outline.Length];
                if (OnBorder(a, b, half))
                {
                    OpenSea(root.Transform, a, b, outline, half);
                }
                else
                {
                    Quay(root.Transform, a, b, outline);
                }
            }

            Glints(root, outline);
        }
    }

    private static bool OnBorder(Vector2 a, Vector2 b, Vector2 half) =>
        (Near(a.X, -half.X) && Near(b.X, -half.X)) || (Near(a.X, half.X) && Near(b.X, half.X))
        || (Near(a.Y, -half.Y) && Near(b.Y, -half.Y)) || (Near(a.Y, half.Y) && Near(b.Y, half.Y));

    private static bool Near(float value, float line) => MathF.Abs(value - line) <= BorderSlack;

    /// <summary>
    /// Water that meets the level's border runs on to the horizon instead of stopping at the apron; past a corner of
    /// the level it runs on along the border too, so two open edges meet without a gap.
    /// </summary>
    private static void OpenSea(Transform parent, Vector2 a, Vector2 b, Vector2[] outline, Vector2 half)
    {
        var node = EdgeNode(parent, "Open Sea", a, b, outline, out var length, out var away);
        if (node is null)
        {
            return;
        }

        var before = IsCorner(a, half) ? SeaReach : 0f;
        var after = IsCorner(b, half) ? SeaReach : 0f;
        // Under the area's own surface, so the two never fight where they meet.
        Shapes.Mesh(node, "Sea", MeshKind.Box, new Vector3(away * SeaReach / 2f, -0.02f, (after - before) / 2f), new Vector3(SeaReach, 0.02f, length + before + after), AreaDressing.WaterColour);
    }

    private static bool IsCorner(Vector2 p, Vector2 half) => (Near(p.X, -half.X) || Near(p.X, half.X)) && (Near(p.Y, -half.Y) || Near(p.Y, half.Y));

    /// <summary>
    /// A node on the edge's middle, its z along the edge; away is +1 when local +x points away from the water (to the land, or past the border).
    /// </summary>
    private static Transform? EdgeNode(Transform parent, string name, Vector2 a, Vector2 b, Vector2[] outline, out float length, out float away)
    {
        var along = b - a;
        length = along.Length();
        away = 1f;
        if (length < 0.01f)
        {
            return null;
        }

        var middle = (a + b) / 2f;
        var node = Shapes.Node(parent, name, new Vector3(middle.X, 0f, middle.Y));
        node.Transform.Rotation = Shapes.Yaw(MathF.Atan2(along.X, along.Y) * 180f / MathF.PI);
        var side = node.Transform.Right;
        away = Polygon2D.Contains(outline, middle + new Vector2(side.X, side.Z) * 0.5f) ? -1f : 1f;
        return node.Transform;
    }

    private static void Quay(Transform parent, Vector2 a, Vector2 b, Vector2[] outline)
    {
        var node = EdgeNode(parent, "Quay", a, b, outline, out var length, out var away);
        if (node is null)
        {
            return;
        }

        Shapes.Mesh(node, "Safety Line", MeshKind.Box, new Vector3(away * 2.2f, 0.012f, 0f), new Vector3(0.3f, 0.02f, length), Palette.Accent);
        Shapes.Mesh(node, "Edge", MeshKind.Box, new Vector3(0f, QuayHeight / 2f, 0f), new Vector3(QuayWidth, QuayHeight, length + QuayWidth), QuayStone);
        Shapes.Mesh(node, "Coping", MeshKind.Box, new Vector3(0f, QuayHeight + 0.03f, 0f), new Vector3(QuayWidth * 0.8f, 0.06f, length + QuayWidth * 0.8f), QuayTop);
        var bollards = (int)(length / BollardEvery);
        for (var i = 0; i < bollards; i++)
        {
            var z = -length / 2f + BollardEvery * (i + 0.5f) + (length - bollards * BollardEvery) / 2f;
            Shapes.Mesh(node, "Bollard", MeshKind.Cylinder, new Vector3(0f, QuayHeight + 0.3f, z), new Vector3(0.4f, 0.6f, 0.4f), Palette.Ink);
        }
    }

    private static void Glints(GameObject root, Vector2[] outline)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var glints = new List<MeshRenderer>();
        var row = 0;
        for (var z = min.Y + GlintStepZ / 2f; z < max.Y; z += GlintStepZ, row++)
        {
            var column = 0;
            for (var x = min.X + GlintStepX * (row % 2 == 0 ? 0.5f : 1f); x < max.X; x += GlintStepX, column++)
            {
                var jitter = new Vector2(Shapes.Hash01(row * 97 + column, 21) - 0.5f, Shapes.Hash01(row * 97 + column, 22) - 0.5f) * 1.2f;
                var point = new Vector2(x, z) + jitter;
                // Clear of the quay, so no glint shows on the stone.
                if (!Polygon2D.Contains(outline, point) || Polygon2D.DistanceSquaredToBorder(outline, point) < 1.5f * 1.5f)
                {
                    continue;
                }

                var length = 0.9f + Shapes.Hash01(row * 97 + column, 23) * 1.4f;
                var glint = Shapes.Mesh(root.Transform, "Glint", MeshKind.Box, new Vector3(point.X, 0.02f, point.Y), new Vector3(length, 0.01f, 0.14f), Glint);
                glint.Unlit = true;
                glints.Add(glint);
            }
        }

        root.AddComponent<WaterSheen>()._glints = glints.ToArray();
    }
}
