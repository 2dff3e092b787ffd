using System.Numerics;

namespace ScrapSaucer.Engine.Geometry;

/// <summary>
/// Ear clipping of one small simple polygon (a roof, a floor) into triangles wound counter-clockwise with x right
/// and z up. Quadratic in the corner count, meant for tens of corners, run once at load.
/// </summary>
public static class PolygonTriangulator
{
    /// <summary>Appends three corner indices per triangle to <paramref name="trianglesOut"/>.</summary>
    public static void Triangulate(IReadOnlyList<Vector2> points, List<int> trianglesOut)
    {
        int n = points.Count;
        if (n < 3)
        {
            return;
        }

        var order = new List<int>(n);
        bool counterClockwise = Polygon2D.SignedArea2(points) > 0;
        for (int i = 0; i < n; i++)
        {
            order.Add(counterClockwise ? i : n - 1 - i);
        }

        int guard = 0;
        while (order.Count > 3 && guard++ < n * n)
        {
            int m = order.Count;
            int ear = -1;
            for (int i = 0; i < m && ear < 0; i++)
            {
                int a = order[(i + m - 1) % m], b = order[i], c = order[(i + 1) % m];
                if (Cross(points[a], points[b], points[c]) <= 0)
                {
                    continue;
                }

                bool empty = true;
                for (int k = 0; k < m && empty; k++)
                {
                    int p = order[k];
                    if (p != a && p != b && p != c && InTriangle(points[p], points[a], points[b], points[c]))
                    {
                        empty = false;
                    }
                }

                if (empty)
                {
                    ear = i;
                }
            }

            // Only a broken or collinear-cornered input lacks an ear: clip the first corner so the loop ends.
            if (ear < 0)
            {
                ear = 0;
            }

            int prev = order[(ear + m - 1) % m], next = order[(ear + 1) % m];
            if (Cross(points[prev], points[order[ear]], points[next]) > 0)
            {
                trianglesOut.Add(prev);
                trianglesOut.Add(order[ear]);
                trianglesOut.Add(next);
            }

            order.RemoveAt(ear);
        }

        if (order.Count == 3 && Cross(points[order[0]], points[order[1]], points[order[2]]) > 0)
        {
            trianglesOut.Add(order[0]);
            trianglesOut.Add(order[1]);
            trianglesOut.Add(order[2]);
        }
    }

    private static double Cross(Vector2 o, Vector2 a, Vector2 b) =>
        ((double)a.X - o.X) * ((double)b.Y - o.Y) - ((double)a.Y - o.Y) * ((double)b.X - o.X);

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;
}
