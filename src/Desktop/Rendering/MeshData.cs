using System.Numerics;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// A flat-shaded triangle list in the engine's local space. Triangles are given with their outward normal by the
/// right-hand rule and stored the other way round, because the view mirrors z into GL's right-handed space.
/// </summary>
public sealed class MeshData
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector3> Normals => _normals;

    public int VertexCount => _positions.Count;

    /// <summary>Adds a triangle whose outward side sees a, b, c counter-clockwise (cross(b-a, c-a) points out).</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < 1e-14f)
        {
            return;
        }

        var normal = Vector3.Normalize(cross);
        _positions.Add(a);
        _positions.Add(c);
        _positions.Add(b);
        _normals.Add(normal);
        _normals.Add(normal);
        _normals.Add(normal);
    }

    /// <summary>A quad a, b, c, d in outward counter-clockwise order.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }
}
