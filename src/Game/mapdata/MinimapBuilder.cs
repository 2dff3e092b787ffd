using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.MapData;

/// <summary>
/// The level's minimap: a plate in the HUD's top-left corner, under the day bar, with the ground, its areas and roads
/// drawn from the level data, the breakable objects as they stand in the world, the trash collector's spot and the
/// saucer's marker. Room under it is kept for the surface read-out.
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

    public static Parts Build(LevelData level, Transform player, CanvasGroup mainCanvas, Day[] days)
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
        var objectsImage = Ui.Rect(mapRect.Transform, "Objects", Ui.Center, Vector2.Zero, mapSize).GameObject.AddComponent<TriangleImage>();
        ObjectTriangles(level, days, -half, half, objectsImage);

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

    /// <summary>Ground, its areas in the order they are drawn, then roads, across the map from 0 to 1.</summary>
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
        var triangles = new List<int>();
        // Painted last to first, so where areas overlap the one the surface map reads (the earlier) shows.
        for (var i = level.Areas.Length - 1; i >= 0; i--)
        {
            var area = level.Areas[i];
            var outline = area.OutlinePoints();

            AddPolygon(outline, AreaDressing.ColourOf(area.Kind), triangles, Add);
        }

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

        return (corners.ToArray(), colours.ToArray());
    }

    /// <summary>
    /// Every day's buildings, in their roof colours, and street objects, as small squares, each watched by the
    /// component that shows it only while it stands in the world.
    /// </summary>
    private static void ObjectTriangles(LevelData level, Day[] days, Vector2 min, Vector2 max, TriangleImage image)
    {
        var corners = new List<Vector2>();
        var colours = new List<Color>();
        var objects = new List<DestructableObject>();
        var first = new List<int>();
        var counts = new List<int>();
        var shown = new List<Color>();
        var span = max - min;
        var triangles = new List<int>();
        var colour = Palette.Muted;
        void Add(Vector2 a, Vector2 b, Vector2 c, Color _)
        {
            corners.Add(Vector2.Clamp((a - min) / span, Vector2.Zero, Vector2.One));
            corners.Add(Vector2.Clamp((b - min) / span, Vector2.Zero, Vector2.One));
            corners.Add(Vector2.Clamp((c - min) / span, Vector2.Zero, Vector2.One));
            colours.Add(colour);
        }

        void Watch(Transform group, int child, Vector2[] outline, Color paint)
        {
            if (child >= group.ChildCount || !group.GetChild(child).GameObject.TryGetComponent<DestructableObject>(out var standing))
            {
                return;
            }

            colour = paint;
            var before = colours.Count;
            AddPolygon(outline, paint, triangles, Add);
            objects.Add(standing);
            first.Add(before);
            counts.Add(colours.Count - before);
            shown.Add(paint);
        }

        for (var d = 0; d < level.Days.Length && d < days.Length; d++)
        {
            var data = level.Days[d];
            var groups = days[d]._parentsParts;
            for (var i = 0; i < data.Buildings.Length; i++)
            {
                Watch(groups[0], i, BuildingOutline.Of(data.Buildings[i]), Color.FromHex(data.Buildings[i].RoofColor));
            }

            for (var i = 0; i < data.Props.Length && groups.Length > 1; i++)
            {
                var prop = data.Props[i];
                Watch(groups[1], i, PropSquare(prop), prop.Color is null ? Palette.Muted : Color.FromHex(prop.Color));
            }
        }

        var colourArray = colours.ToArray();
        image.SetTriangles(corners.ToArray(), colourArray);
        var watcher = image.GameObject.AddComponent<MinimapObjects>();
        watcher._objects = objects.ToArray();
        watcher._firstTriangle = first.ToArray();
        watcher._triangleCount = counts.ToArray();
        watcher._colours = colourArray;
        watcher._shownColour = shown.ToArray();
    }

    /// <summary>A street object as a square turned with it, a little smaller than the circle that holds it.</summary>
    private static Vector2[] PropSquare(PropEntry prop)
    {
        var centre = new Vector2(prop.Position[0], prop.Position[1]);
        var half = MathF.Max(0.6f, PropKinds.Reach(prop.Kind) * 0.75f);
        var turn = prop.Rotation * MathF.PI / 180f;
        var along = new Vector2(MathF.Sin(turn), MathF.Cos(turn)) * half;
        var across = new Vector2(along.Y, -along.X);
        return [centre - along - across, centre + along - across, centre + along + across, centre - along + across];
    }

    private static void AddPolygon(Vector2[] outline, Color colour, List<int> triangles, Action<Vector2, Vector2, Vector2, Color> add)
    {
        triangles.Clear();
        PolygonTriangulator.Triangulate(outline, triangles);
        for (var t = 0; t < triangles.Count; t += 3)
        {
            add(outline[triangles[t]], outline[triangles[t + 1]], outline[triangles[t + 2]], colour);
        }
    }
}
