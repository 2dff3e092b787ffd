using System.Numerics;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.FuzzTargets;

/// <summary>A surface map asset as a level reads it: a tree that answers every position, or refused as damaged.</summary>
public static class SurfaceTarget
{
    private static readonly float[] Probes = [-1e6f, -5000f, -100f, -1f, 0f, 0.5f, 1f, 37f, 100f, 5000f, 1e6f, float.NaN];

    public static void Run(byte[] input)
    {
        SurfaceMapNode? root;
        try
        {
            root = SurfaceMapReader.Read(input);
        }
        catch (SurfaceMapFormatException)
        {
            return;
        }

        if (root is null)
        {
            return;
        }

        foreach (var x in Probes)
        {
            foreach (var z in Probes)
            {
                _ = root.GetSurfaceType(new Vector3(x, 0f, z), SurfaceType.DIRT);
            }
        }
    }
}
