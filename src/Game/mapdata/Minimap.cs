using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.MapData;

/// <summary>
/// Moves the player's marker over the minimap so its place on the minimap's rectangle matches the player's place in
/// the world rectangle from <see cref="minPos"/> to <see cref="maxPos"/> (world x and z): the rectangle's centre maps
/// to the marker's anchored position (0, 0), its corners to plus or minus half the minimap's size.
/// </summary>
public sealed class Minimap : Behaviour
{
    internal Vector2 minPos;
    internal Vector2 maxPos;
    internal Transform? player;
    internal Image? playerIcon;
    internal float sizeX;
    internal float sizeY;
    internal float deltaX;
    internal float deltaY;

    /// <summary>Takes the rectangle's size and the offsets of the mapping, and shows the icon.</summary>
    public void Init()
    {
        var size = GameObject.RectTransform?.SizeDelta ?? Vector2.Zero;
        sizeX = size.X;
        sizeY = size.Y;
        deltaX = minPos.X / (maxPos.X - minPos.X) + 0.5f;
        deltaY = minPos.Y / (maxPos.Y - minPos.Y) + 0.5f;
        if (playerIcon is not null)
        {
            playerIcon.GameObject.SetActive(true);
        }
    }

    /// <summary>The anchored position of the icon for a world point (x, z).</summary>
    public Vector2 IconPosition(Vector2 world) => new(
        MapAxis(sizeX, world.X, minPos.X, maxPos.X, deltaX),
        MapAxis(sizeY, world.Y, minPos.Y, maxPos.Y, deltaY));

    protected override void Awake() => Init();

    protected override void LateUpdate()
    {
        if (player is null || playerIcon is null || !IsAlive(player) || !IsAlive(playerIcon))
        {
            return;
        }

        var p = player.Position;
        playerIcon.GameObject.RectTransform!.AnchoredPosition = IconPosition(new Vector2(p.X, p.Z));
    }

    // An axis whose world span is empty keeps the icon in the middle instead of dividing by zero.
    private static float MapAxis(float size, float p, float min, float max, float delta) =>
        max == min ? 0f : size * (p / (max - min) - delta);
}
