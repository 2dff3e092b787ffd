namespace ScrapSaucer.Game.Content;

/// <summary>The square ground zones of the trash collector and the upgrade plate, which nothing may stand in.</summary>
public static class StructureZones
{
    /// <summary>Side of the upgrade plate's trigger.</summary>
    public const float PlateSide = 4.5f;

    /// <summary>Side of the trash collector's trigger.</summary>
    public const float TrashSide = 7f;

    /// <summary>Half the side of the magnet's trigger: the saucer touches a zone from this far outside it.</summary>
    public const float MagnetHalfSide = 1.6f;

    /// <summary>How far the saucer's hull reaches below its flight height; roofs stay under it.</summary>
    public const float HullDepth = 0.8f;

    /// <summary>The height every roof stays below: the saucer's starting flight height less its hull.</summary>
    public static float RoofCeiling(float heightFly) => heightFly - HullDepth;

    /// <summary>True when a circle on the ground keeps clear of the square zone around its centre.</summary>
    public static bool Clear(float[] point, float radius, float[] zone, float side)
    {
        var half = side / 2f;
        var dx = MathF.Max(MathF.Abs(point[0] - zone[0]) - half, 0f);
        var dz = MathF.Max(MathF.Abs(point[1] - zone[1]) - half, 0f);
        return dx * dx + dz * dz > radius * radius;
    }

    /// <summary>True when a box on the ground, with the given half sides along x and z, keeps clear of the square zone.</summary>
    public static bool ClearBox(float[] centre, float halfX, float halfZ, float[] zone, float side) =>
        MathF.Abs(centre[0] - zone[0]) >= halfX + side / 2f || MathF.Abs(centre[1] - zone[1]) >= halfZ + side / 2f;

    /// <summary>True when a saucer placed at the point does not already touch the upgrade plate.</summary>
    public static bool SpawnClear(float[] spawn, float[] plate) =>
        MathF.Max(MathF.Abs(spawn[0] - plate[0]), MathF.Abs(spawn[1] - plate[1])) > PlateSide / 2f + MagnetHalfSide + 0.5f;
}
