/*
 * Returns a copy with Y replaced; the caller's vector is unchanged.
 */
using System.Numerics;

namespace ScrapSaucer.Game.Foundation;

public static class Vector3Extensions
{
    public static Vector3 WithY(this Vector3 vector, float y) => new(vector.X, y, vector.Z);
}
