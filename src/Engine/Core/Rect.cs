/*
 * Derives the far corner, centre and sides from the stored corner and size, and tests points with
 * all four edges counted as inside.
 */
using System.Numerics;

namespace ScrapSaucer.Engine.Core;

/// <summary>An axis-aligned rectangle: minimum corner and size.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size * 0.5f;

    public float Width => Size.X;

    public float Height => Size.Y;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X <= Min.X + Size.X && point.Y <= Min.Y + Size.Y;
}
