using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Scenes;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Scenes;

namespace ScrapSaucer.Game.MapData;

/// <summary>The name of the ground under the saucer: a small plate on the HUD, and per level its surface map and read-out.</summary>
internal static class SurfaceReadoutBuilder
{
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 PlateSize = new(330f, 96f);

    /// <summary>Low in the left corner, clear of the coins, the day bar and the plates in the middle.</summary>
    public static Text Plate(Transform canvas)
    {
        var holder = Ui.Rect(canvas, "Surface Readout", BottomLeft, new Vector2(40f + PlateSize.X / 2f, 44f + PlateSize.Y / 2f), PlateSize);
        var plate = Ui.RaisedPlate(holder.Transform, "Plate", Ui.Center, Vector2.Zero, PlateSize, Palette.PlateBlue, Palette.PlateShade, PlateSize.Y / 2f);
        plate.GameObject.AddComponent<LabelObstacle>();
        var swatch = Ui.Circle(plate.Transform, "Swatch", new Vector2(0f, 0.5f), new Vector2(52f, 0f), 56f, Palette.Muted);
        var label = Ui.Label(plate.Transform, "Name", string.Empty, Ui.Center, new Vector2(34f, 2f), new Vector2(240f, 80f), 44f, Palette.Paper);

        var badge = holder.GameObject.AddComponent<SurfaceBadge>();
        badge._label = label;
        badge._swatch = swatch;
        badge._face = plate.GameObject;
        badge._punchScale._transformTween = plate.Transform;
        badge._punchScale._duration = 0.25f;
        badge._punchScale._startValue = Vector3.One;
        plate.GameObject.SetActive(false);
        return label;
    }

    /// <summary>The level's surface map and the read-out that writes into the HUD's label.</summary>
    public static void Level(Scene scene, SurfaceMapAsset asset, ServicesScene services)
    {
        var go = new GameObject("Surface Map");
        var map = go.AddComponent<SurfaceMap>();
        map.SurfaceMapData = asset.Data;
        map.AssetName = asset.DisplayName;
        if (asset.Problem is not null)
        {
            scene.World.Log.Warning($"{asset.DisplayName} {asset.Problem}; the ground reads as {SurfaceTypeNames.Of(map.DefaultSurface)} everywhere");
        }

        var indicator = go.AddComponent<IndicateSurfaceMap>();
        indicator._outText = services.SurfaceReadout;
        indicator._player = FindPlayer(scene);
    }

    private static Transform? FindPlayer(Scene scene)
    {
        for (var i = 0; i < scene.RootCount; i++)
        {
            if (scene.GetRoot(i).GetComponentInChildren<UFOPlayer>(includeInactive: true) is { } player)
            {
                return player.Transform;
            }
        }

        return null;
    }
}
