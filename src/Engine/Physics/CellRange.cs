namespace ScrapSaucer.Engine.Physics;

/// <summary>The inclusive block of grid cells a collider's bounds cover.</summary>
internal readonly record struct CellRange(int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ)
{
    public long CellCount => (long)(MaxX - MinX + 1) * (MaxY - MinY + 1) * (MaxZ - MinZ + 1);
}
