/*
 * Folds the mesh, position, two matrix diagonal terms and colour of each mesh renderer into one
 * 64-bit FNV-1a hash, where list order counts.
 */
using System.Globalization;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>A fingerprint of what would be drawn: every live renderer's placement and colour, in registry order.</summary>
public static class WorldDigest
{
    public static string Compute(World world)
    {
        // With no renderers this start value is returned unchanged, as cbf29ce484222325.
        const ulong offset = 14695981039346656037UL;
        var hash = offset;
        var renderers = world.Rendering.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var matrix = renderer.WorldMatrix;
            hash = Mix(hash, (int)renderer.Mesh);
            hash = Mix(hash, matrix.M41);
            hash = Mix(hash, matrix.M42);
            hash = Mix(hash, matrix.M43);
            // Of the upper 3x3 part only M11 and M33 count, so a change confined to its other
            // terms leaves the digest the same.
            hash = Mix(hash, matrix.M11);
            hash = Mix(hash, matrix.M33);
            hash = Mix(hash, renderer.Color.R);
            hash = Mix(hash, renderer.Color.G);
            hash = Mix(hash, renderer.Color.B);
            hash = Mix(hash, renderer.Color.A);
        }

        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Hashes the exact bits, with no tolerance: 0f and -0f give different digests.
    /// </summary>
    private static ulong Mix(ulong hash, float value) => Mix(hash, BitConverter.SingleToInt32Bits(value));

    private static ulong Mix(ulong hash, int value)
    {
        const ulong prime = 1099511628211UL;
        var bits = (uint)value;
        for (var i = 0; i < 4; i++)
        {
            // Lowest byte first, whatever the machine's byte order: 1f (0x3F800000) feeds 00, 00,
            // 80, 3F.
            hash ^= (bits >> (8 * i)) & 0xFF;
            hash *= prime;
        }

        return hash;
    }
}
