/*
 * Builds a star as a fan of triangles around the point (0.5, 0.5), taking each outer edge from two
 * neighbouring results of Corner.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.LevelMap;

/// <summary>A five-pointed star of ten triangles, white so its graphic colour tints it.</summary>
internal static class StarShape
{
    private const int Points = 5;
    private const float InnerRatio = 0.45f;

    public static TriangleImage Build(Transform parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var rect = Ui.Rect(parent, name, anchor, position, new Vector2(size, size));
        var star = rect.GameObject.AddComponent<TriangleImage>();
        var corners = new Vector2[Points * 2 * 3];
        var colours = new Color[Points * 2];
        var centre = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < Points * 2; i++)
        {
            corners[i * 3] = centre;
            corners[i * 3 + 1] = Corner(i);
            // The next triangle starts at this same corner. At i = 9 it is Corner(10), a full turn
            // past Corner(0), which closes the outline.
            corners[i * 3 + 2] = Corner(i + 1);
            colours[i] = Palette.Paper;
        }

        star.SetTriangles(corners, colours);
        return star;
    }

    private static Vector2 Corner(int index)
    {
        // Even corners are tips at radius 0.5, odd ones notches at 0.225. Angles start at 90
        // degrees and step by 36, so Corner(0) is (0.5, 1).
        var radius = index % 2 == 0 ? 0.5f : 0.5f * InnerRatio;
        var angle = MathF.PI / 2f + index * MathF.PI / Points;
        return new Vector2(0.5f + radius * MathF.Cos(angle), 0.5f + radius * MathF.Sin(angle));
    }
}
