using System.Numerics;

namespace ScrapSaucer.Engine.Geometry;

/// <summary>
/// Cuts one small simple polygon (a roof, a floor) of either winding into triangles through the ear clipper the
/// navigation mesh uses. The triangles come out clockwise seen from above (counter-clockwise on a map drawn with z
/// up), the order the meshes built from them expect. Run once at load.
/// </summary>
public static class PolygonTriangulator
{
    /// <summary>Appends three corner indices per triangle to <paramref name="trianglesOut"/>; none has zero area.</summary>
    public static void Triangulate(IReadOnlyList<Vector2> points, List<int> trianglesOut)
    {
        int n = points.Count;
        if (n < 3)
        {
            return;
        }

        var x = new double[n];
        var z = new double[n];
        var polygon = new List<int>(n);
        bool clockwise = Polygon2D.SignedArea2(points) < 0;
        for (int i = 0; i < n; i++)
        {
            x[i] = points[i].X;
            z[i] = points[i].Y;
            polygon.Add(clockwise ? n - 1 - i : i);
        }

        var clipped = new List<int>(3 * (n - 2));
        EarClipper.Triangulate(polygon, x, z, clipped);
        // The clipper may cut a collinear corner as a flat triangle, which the mesh later flips away; drawing has no use for it.
        for (int t = 0; t + 2 < clipped.Count; t += 3)
        {
            int a = clipped[t], b = clipped[t + 1], c = clipped[t + 2];
            if (Winding.Orient(x[a], z[a], x[b], z[b], x[c], z[c]) > 0)
            {
                trianglesOut.Add(a);
                trianglesOut.Add(c);
                trianglesOut.Add(b);
            }
        }
    }
}
