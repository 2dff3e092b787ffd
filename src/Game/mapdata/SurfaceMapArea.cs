using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.MapData;

/// <summary>
/// One outlined area of one surface type: the marker objects under its "Markers" child are the outline, which
/// <see cref="Generate"/> turns into triangles for the tool that builds the asset. Nothing in play calls it.
/// </summary>
public sealed class SurfaceMapArea : Behaviour
{
    public const string Version = "1.2.174";
    public const string MarkersName = "Markers";
    private const int MinimumMarkers = 3;
    private const float DegreesToRadians = 0.017453292f;

    private Transform? _markers;

    public SurfaceType SurfaceType { get; set; }

    public Transform? Markers => _markers;

    /// <summary>Fills both lists with the outline's ground points and triangle corners; fewer than 3 markers leaves them as they were.</summary>
    public void Generate(List<Vector3> vertices, List<int> triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (_markers is null || _markers.ChildCount < MinimumMarkers)
        {
            return;
        }

        vertices.Clear();
        triangles.Clear();
        for (var i = 0; i < _markers.ChildCount; i++)
        {
            var point = GetGroundPosition(_markers.GetChild(i).Position);
            if (!vertices.Contains(point))
            {
                vertices.Add(point);
            }
        }

        Triangulate(vertices, triangles);
    }

    /// <summary>
    /// Ear clipping of an outline: reversed first unless clockwise, then one ear per pass, the earliest convex corner
    /// with no outline point strictly inside. Triples never wrap past the end of the list, and a pass that finds no
    /// ear ends the work, leaving the rest of the outline without triangles.
    /// </summary>
    public static void Triangulate(List<Vector3> vertices, List<int> triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (!IsClockwise(vertices))
        {
            vertices.Reverse();
        }

        var remaining = new List<int>(vertices.Count);
        for (var i = 0; i < vertices.Count; i++)
        {
            remaining.Add(i);
        }

        while (remaining.Count >= 3)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count - 2 && !clipped; i++)
            {
                var a = vertices[remaining[i]];
                var b = vertices[remaining[i + 1]];
                var c = vertices[remaining[i + 2]];
                var convex = (b.X - a.X) * (c.Z - b.Z) - (b.Z - a.Z) * (c.X - b.X) < 0f;
                if (!convex || AnyPointInside(vertices, a, b, c))
                {
                    continue;
                }

                triangles.Add(remaining[i]);
                triangles.Add(remaining[i + 1]);
                triangles.Add(remaining[i + 2]);
                remaining.RemoveAt(i + 1);
                clipped = true;
            }

            if (!clipped)
            {
                return;
            }
        }
    }

    /// <summary>
    /// The position with y set to the ground height of the terrain under it. This engine's ground is flat and has no
    /// terrains, so no terrain covers any point and y stays as it is.
    /// </summary>
    public static Vector3 GetGroundPosition(Vector3 position) => position;

    public static bool IsClockwise(List<Vector3> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        var sum = 0f;
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var next = vertices[(i + 1) % vertices.Count];
            sum += (next.X - v.X) * (v.Z + next.Z);
        }

        return sum >= 0f;
    }

    /// <summary>Strictly inside on the x-z plane (given as x, y): a point on an edge is outside.</summary>
    public static bool CollisionTrianglePoint(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X) > 0f
        && (c.X - b.X) * (point.Y - b.Y) - (c.Y - b.Y) * (point.X - b.X) > 0f
        && (a.X - c.X) * (point.Y - c.Y) - (a.Y - c.Y) * (point.X - c.X) > 0f;

    public static float Sign(Vector3 p1, Vector3 p2, Vector3 p3) =>
        (p1.X - p3.X) * (p2.Z - p3.Z) - (p2.X - p3.X) * (p1.Z - p3.Z);

    public static bool IsPointInTriangle(Vector3 point, Vector3 p0, Vector3 p1, Vector3 p2) =>
        SurfaceMapNode.IsPointInTriangle(point, p0, p1, p2);

    public static float Determinant(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    protected override void Awake()
    {
        _markers = FindMarkers() ?? NewMarkers();
        for (var n = MinimumMarkers - _markers.ChildCount; n >= 1; n--)
        {
            var marker = new GameObject("GameObject", _markers);
            marker.Transform.LocalPosition = AroundCentre(n);
        }
    }

    /// <summary>(-10, 0, 0) turned about the vertical axis by n x 120 degrees.</summary>
    internal static Vector3 AroundCentre(int n)
    {
        var angle = n * 120f * DegreesToRadians;
        var (sin, cos) = MathF.SinCos(angle);
        const float x = -10f;
        return new Vector3(x * cos, 0f, -x * sin);
    }

    private static bool AnyPointInside(List<Vector3> vertices, Vector3 a, Vector3 b, Vector3 c)
    {
        var a2 = new Vector2(a.X, a.Z);
        var b2 = new Vector2(b.X, b.Z);
        var c2 = new Vector2(c.X, c.Z);
        foreach (var p in vertices)
        {
            if (CollisionTrianglePoint(c2, b2, a2, new Vector2(p.X, p.Z)))
            {
                return true;
            }
        }

        return false;
    }

    private Transform? FindMarkers()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.GameObject.Name == MarkersName)
            {
                return child;
            }
        }

        return null;
    }

    private Transform NewMarkers()
    {
        var markers = new GameObject(MarkersName, Transform);
        markers.Transform.LocalPosition = Vector3.Zero;
        return markers.Transform;
    }
}
