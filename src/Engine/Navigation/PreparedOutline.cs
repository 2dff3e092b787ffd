using ScrapSaucer.Engine.Geometry;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// An outline after checking: distinct consecutive points in double, walkable outlines
/// counter-clockwise seen from above and holes clockwise (so the walkable side is always on the left).
/// </summary>
internal sealed class PreparedOutline
{
    public PreparedOutline(int index, bool isHole, int area, float height, double[] x, double[] z, double absArea)
    {
        Index = index;
        IsHole = isHole;
        Area = area;
        Height = height;
        X = x;
        Z = z;
        AbsArea = absArea;
        MinX = MaxX = x[0];
        MinZ = MaxZ = z[0];
        for (int i = 1; i < x.Length; i++)
        {
            MinX = Math.Min(MinX, x[i]);
            MaxX = Math.Max(MaxX, x[i]);
            MinZ = Math.Min(MinZ, z[i]);
            MaxZ = Math.Max(MaxZ, z[i]);
        }
    }

    public int Index { get; }

    public bool IsHole { get; }

    public int Area { get; }

    public float Height { get; }

    public double[] X { get; }

    public double[] Z { get; }

    public int Count => X.Length;

    public double AbsArea { get; }

    public double MinX { get; }

    public double MaxX { get; }

    public double MinZ { get; }

    public double MaxZ { get; }

    /// <summary>Holes cut out of this walkable outline (empty for a hole).</summary>
    public List<PreparedOutline> Holes { get; } = new();

    public string Describe() => $"navigation outline {Index} ({(IsHole ? "hole" : "walkable")})";

    public bool BoxesOverlap(PreparedOutline other, double margin)
        => MinX - margin <= other.MaxX && other.MinX - margin <= MaxX
            && MinZ - margin <= other.MaxZ && other.MinZ - margin <= MaxZ;

    /// <summary>1 when (x, z) is inside, 0 when within <paramref name="tolerance"/> of the border, -1 outside.</summary>
    public int Classify(double x, double z, double tolerance)
    {
        double tol2 = tolerance * tolerance;
        bool inside = false;
        int n = Count;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            if (SegmentGeometry.DistanceSquaredToSegment(x, z, X[j], Z[j], X[i], Z[i]) <= tol2)
            {
                return 0;
            }

            if ((Z[i] > z) != (Z[j] > z))
            {
                double cx = X[j] + (z - Z[j]) * (X[i] - X[j]) / (Z[i] - Z[j]);
                if (x < cx)
                {
                    inside = !inside;
                }
            }
        }

        return inside ? 1 : -1;
    }
}
