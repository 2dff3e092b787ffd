/*
 * Pins down how the minimap turns a player's ground position into a marker position. Build makes a
 * small world with a canvas, a map, an icon and a player, and hands back the parts a test needs. A
 * test then moves the player, steps the world once and reads the icon's anchored position. The
 * tests also cover the marker's visibility on creation and what happens when the player reference
 * goes away.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.MapData;

public sealed class MinimapTests
{
    /// <summary>
    /// Each expected value is ((player - min) / (max - min) - 0.5) x size, with the player's Z used
    /// as the map's second axis and height ignored. For the first row x gives (75 / 100 - 0.5) x
    /// 200 = 50 and z gives (0 - 0.5) x 200 = -100. Positions outside the rectangle are not
    /// clamped, and an axis with no span puts the marker in the middle of that axis.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector3, Vector2> Mappings => new()
    {
        { "a quarter across, on the near edge", new(-50f, -50f), new(50f, 50f), new(200f, 200f), new(25f, 7f, -50f), new(50f, -100f) },
        { "the centre", new(-50f, -50f), new(50f, 50f), new(200f, 200f), new(0f, 0f, 0f), Vector2.Zero },
        { "the far corner", new(-50f, -50f), new(50f, 50f), new(200f, 200f), new(50f, 0f, 50f), new(100f, 100f) },
        { "off the rectangle, not held in", new(-50f, -50f), new(50f, 50f), new(200f, 200f), new(150f, 0f, 0f), new(300f, 0f) },
        { "a rectangle off the origin, wider than deep", new(0f, 0f), new(100f, 50f), new(200f, 100f), new(50f, 0f, 25f), Vector2.Zero },
        { "its nearest corner", new(0f, 0f), new(100f, 50f), new(200f, 100f), new(0f, 0f, 0f), new(-100f, -50f) },
        { "no span across x", new(10f, -50f), new(10f, 50f), new(200f, 200f), new(30f, 0f, 50f), new(0f, 100f) },
    };

    [Theory]
    [MemberData(nameof(Mappings))]
    public void The_marker_sits_where_the_player_stands_in_the_mapped_rectangle(string where, Vector2 min, Vector2 max, Vector2 size, Vector3 player, Vector2 expected)
    {
        var (world, minimap, icon, target) = Build(min, max, size);
        target.Position = player;

        world.Step(1f / 60f);

        var at = icon.GameObject.RectTransform!.AnchoredPosition;
        Assert.True(Vector2.Distance(expected, at) < 1e-3f, $"{where}: {at}, not {expected}");
        // The direct calculation must match exactly, while the placed icon above is allowed a
        // small tolerance.
        Assert.Equal(expected, minimap.IconPosition(new Vector2(player.X, player.Z)));
    }

    [Fact]
    public void The_marker_shows_on_creation_and_stays_put_without_a_player()
    {
        var (world, minimap, icon, target) = Build(new(-50f, -50f), new(50f, 50f), new(200f, 200f));
        // Build left the icon switched off, so finding it on here shows that the minimap turned it
        // on without a step.
        Assert.True(icon.GameObject.ActiveSelf);
        target.Position = new Vector3(50f, 0f, 50f);
        world.Step(1f / 60f);

        // The first step put the marker at (100, 100). With the reference cleared, following the
        // moved player would give (-100, -100), so the old position proves that the update was
        // skipped.
        minimap.player = null;
        target.Position = new Vector3(-50f, 0f, -50f);
        world.Step(1f / 60f);

        Assert.Equal(new Vector2(100f, 100f), icon.GameObject.RectTransform!.AnchoredPosition);
        Assert.Equal(0, world.ExceptionCount);
    }

    private static (World World, Minimap Minimap, Image Icon, Transform Player) Build(Vector2 min, Vector2 max, Vector2 size)
    {
        var world = GameWorld.Create(1);
        var player = new GameObject("Player").Transform;
        var canvas = new GameObject("Canvas", null, isUi: true);
        canvas.AddComponent<Canvas>();
        var map = new GameObject("Map", canvas.Transform, isUi: true);
        // The map stays inactive until the minimap's fields are filled in, so the component does
        // not go live with an empty rectangle, player or icon.
        map.SetActive(false);
        map.RectTransform!.Place(new Vector2(0.5f), Vector2.Zero, size);
        var iconObject = new GameObject("Icon", map.Transform, isUi: true);
        iconObject.RectTransform!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(10f));
        var icon = iconObject.AddComponent<Image>();
        iconObject.SetActive(false);
        var minimap = map.AddComponent<Minimap>();
        minimap.minPos = min;
        minimap.maxPos = max;
        minimap.player = player;
        minimap.playerIcon = icon;
        map.SetActive(true);
        return (world, minimap, icon, player);
    }
}
