using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Scenes;

/// <summary>
/// The level's minimap: a plate in the HUD's top-left corner, under the day bar, with the ground, roads and roofs
/// drawn from the level data, the trash collector's spot and the saucer's marker. Room under it is kept for the
/// surface read-out.
/// </summary>
internal static class MinimapBuilder
{
    /// <summary>The longer side of the map in canvas units; the shorter follows the ground's shape.</summary>
    public const float MapSide = 330f;

    /// <summary>From the canvas's top-left corner to the plate's top-left corner, below the day bar.</summary>
    public static readonly Vector2 PlateCorner = new(36f, -190f);

    private const float Border = 14f;
    private const float ReadOutHeight = 70f;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>The minimap, and an empty strip under its plate for the surface read-out (it scales with the plate).</summary>
    public sealed record Parts(Minimap Minimap, RectTransform ReadOutSlot);

    public static Parts Build(LevelData level, Transform player, CanvasGroup mainCanvas)
    {
        var canvas = Ui.Canvas("Minimap Canvas", sortOrder: 9);
        var group = canvas.GetComponent<CanvasGroup>()!;
        group.BlocksRaycasts = false;
        var mirror = new GameObject("Minimap Visibility").AddComponent<CanvasVisibilityMirror>();
        mirror._source = mainCanvas;
        mirror._target = group;

        var ground = new Vector2(level.Size[0], level.Size[1]);
        var mapSize = ground / MathF.Max(ground.X, ground.Y) * MapSide;
        var plateSize = mapSize + new Vector2(2f * Border);
        var plate = Ui.RaisedPlate(canvas.Transform, "Minimap", TopLeft, PlateCorner, plateSize, Palette.PlateBlue, Palette.PlateShade, 28f);
        plate.GameObject.RectTransform!.Pivot = TopLeft;
        plate.RaycastTarget = false;
        plate.GameObject.AddComponent<LandscapeScale>();
        plate.GameObject.AddComponent<LabelObstacle>();

        var mapRect = Ui.Rect(plate.Transform, "Map", Ui.Center, Vector2.Zero, mapSize);
        var map = mapRect.GameObject.AddComponent<TriangleImage>();
        var half = ground / 2f;
        var (corners, colours) = MapTriangles(level, -half, half);
        map.SetTriangles(corners, colours);

        var minimap = mapRect.GameObject.AddComponent<Minimap>();
        minimap.minPos = -half;
        minimap.maxPos = half;
        minimap.player = player;
        var trash = Ui.Circle(mapRect, "Trash Spot", Ui.Center, Vector2.Zero, 22f, Palette.Go);
        var icon = Ui.Circle(mapRect, "Player Icon", Ui.Center, Vector2.Zero, 30f, Palette.Ink);
        Ui.Circle(icon.Transform, "Face", Ui.Center, Vector2.Zero, 22f, Palette.Accent);
        icon.GameObject.SetActive(false);
        minimap.playerIcon = icon;
        // The spot stands still: place it once with the same mapping as the marker.
        minimap.Init();
        trash.GameObject.RectTransform!.AnchoredPosition = minimap.IconPosition(new Vector2(level.Trash[0], level.Trash[1]));
        var slot = Ui.Rect(plate.Transform, "Read-out Slot", Ui.Bottom, new Vector2(0f, -ReadOutHeight / 2f - 16f), new Vector2(plateSize.X, ReadOutHeight));
        return new Parts(minimap, slot);
    }

    /// <summary>Ground, roads, then every building's outline in its roof colour, across the map from 0 to 1.</summary>
    public static (Vector2[] Corners, Color[] Colours) MapTriangles(LevelData level, Vector2 min, Vector2 max)
    {
        var corners = new List<Vector2>();
        var colours = new List<Color>();
        var span = max - min;
        Vector2 ToMap(Vector2 world) => Vector2.Clamp((world - min) / span, Vector2.Zero, Vector2.One);
        void Add(Vector2 a, Vector2 b, Vector2 c, Color colour)
        {
            corners.Add(ToMap(a));
            corners.Add(ToMap(b));
            corners.Add(ToMap(c));
            colours.Add(colour);
        }

        var groundColour = Color.FromHex(level.GroundColor);
        Add(min, new Vector2(max.X, min.Y), max, groundColour);
        Add(min, max, new Vector2(min.X, max.Y), groundColour);
        foreach (var road in level.Roads)
        {
            var from = new Vector2(road.From[0], road.From[1]);
            var to = new Vector2(road.To[0], road.To[1]);
            var along = to - from;
            if (along.LengthSquared() < 1e-6f)
            {
                continue;
            }

            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (road.Width / 2f);
            Add(from - side, to - side, to + side, Palette.Road);
            Add(from - side, to + side, from + side, Palette.Road);
        }

        var triangles = new List<int>();
        foreach (var day in level.Days)
        {
            foreach (var building in day.Buildings)
            {
                var outline = BuildingOutline.Of(building);
                var roof = Color.FromHex(building.RoofColor);
                triangles.Clear();
                PolygonTriangulator.Triangulate(outline, triangles);
                for (var t = 0; t < triangles.Count; t += 3)
                {
                    Add(outline[triangles[t]], outline[triangles[t + 1]], outline[triangles[t + 2]], roof);
                }
            }
        }

        return (corners.ToArray(), colours.ToArray());
    }
}
