using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.City;

/// <summary>Grass, parks, paving and water drawn flat on the ground, under the roads.</summary>
internal static class AreaDressing
{
    private static readonly Color Grass = Color.FromHex("#8EDB6A");
    private static readonly Color Park = Color.FromHex("#4FB84A");
    public static readonly Color WaterColour = Color.FromHex("#2E86C9");
    private static readonly Color Paved = Color.FromHex("#CFC9BC");

    // Above the ground's top, below the lowest road (0.01), each area a little under the one before.
    private const float BaseLift = 0.003f;
    private const float LiftStep = 0.0005f;
    private const int Layers = 12;

    public static void Build(Transform parent, AreaData[] areas)
    {
        var corners = new List<int>();
        for (var i = 0; i < areas.Length; i++)
        {
            var area = areas[i];
            var outline = area.OutlinePoints();

            corners.Clear();
            PolygonTriangulator.Triangulate(outline, corners);
            if (corners.Count == 0)
            {
                continue;
            }

            var colour = ColourOf(area.Kind);
            // Earlier areas lie on top: where two overlap, the surface map reads the earlier one too.
            var lift = BaseLift + ((areas.Length - 1 - i) % Layers * LiftStep);
            var positions = new Vector3[corners.Count];
            var colours = new Color[corners.Count];
            for (var t = 0; t < corners.Count; t += 3)
            {
                var a = On(outline[corners[t]], lift);
                var b = On(outline[corners[t + 1]], lift);
                var c = On(outline[corners[t + 2]], lift);
                // Face up, whatever way the outline runs.
                if (Vector3.Cross(b - a, c - a).Y < 0f)
                {
                    (b, c) = (c, b);
                }

                positions[t] = a;
                positions[t + 1] = b;
                positions[t + 2] = c;
                colours[t] = colours[t + 1] = colours[t + 2] = colour;
            }

            var renderer = Shapes.Mesh(parent, $"Area {i} ({area.Kind})", MeshKind.Box, Vector3.Zero, Vector3.One, Color.White);
            renderer.Custom = new CustomMesh(positions, colours);
        }
    }

    /// <summary>The colour an area of the kind is drawn in, on the ground and on the minimap.</summary>
    public static Color ColourOf(string kind) => kind switch
    {
        AreaKinds.Water => WaterColour,
        AreaKinds.Park => Park,
        AreaKinds.Paved => Paved,
        _ => Grass,
    };

    private static Vector3 On(Vector2 p, float y) => new(p.X, y, p.Y);
}
