/*
 * Builds the triangle lists that MeshLibrary uploads, one per mesh kind plus the particle gem.
 * Each builder lays out its faces through MeshData, which drops degenerate triangles and gives
 * flat normals. The convex solids then pass through FixOrientation, which turns their faces away
 * from the origin; the torus orients its faces against its tube instead, and the plane relies on
 * the order it is given in. Shapes must stay inside the unit cube, since MeshLibrary culls them by
 * a sphere of radius 0.8661, just over half the cube's diagonal.
 */
using System.Numerics;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// The generated low-poly shapes, each centred on the origin inside the unit cube: box 1x1x1, plane 1x1 lying
/// flat, cylinder and cone of diameter 1 and height 1, sphere of diameter 1, capsule of diameter 0.5 and height 1.
/// </summary>
public static class MeshShapes
{
    public const int RoundSides = 18;
    public const int SphereStacks = 8;

    /// <summary>
    /// MeshLibrary calls this for each MeshKind value, so a kind without an arm of its own is drawn
    /// as a box. Sphere and capsule get 14 slices and 8 stacks, the torus 24 segments of 8 tube
    /// sides.
    /// </summary>
    public static MeshData Build(MeshKind kind) => kind switch
    {
        MeshKind.Box => Box(),
        MeshKind.Plane => Plane(),
        MeshKind.Cylinder => Cylinder(RoundSides),
        MeshKind.Cone => Cone(RoundSides),
        MeshKind.Sphere => Sphere(RoundSides - 4, SphereStacks),
        MeshKind.Capsule => Capsule(RoundSides - 4, SphereStacks),
        MeshKind.Wedge => Wedge(),
        MeshKind.Torus => Torus(RoundSides + 6, 8),
        _ => Box(),
    };

    public static MeshData Box()
    {
        var mesh = new MeshData();
        const float h = 0.5f;
        // +x, -x, +y, -y, +z, -z faces, each counter-clockwise seen from outside.
        mesh.AddQuad(new(h, -h, -h), new(h, h, -h), new(h, h, h), new(h, -h, h));
        mesh.AddQuad(new(-h, -h, h), new(-h, h, h), new(-h, h, -h), new(-h, -h, -h));
        mesh.AddQuad(new(-h, h, -h), new(-h, h, h), new(h, h, h), new(h, h, -h));
        mesh.AddQuad(new(-h, -h, h), new(-h, -h, -h), new(h, -h, -h), new(h, -h, h));
        mesh.AddQuad(new(h, -h, h), new(h, h, h), new(-h, h, h), new(-h, -h, h));
        mesh.AddQuad(new(-h, -h, -h), new(-h, h, -h), new(h, h, -h), new(h, -h, -h));
        return FixOrientation(mesh);
    }

    /// <summary>
    /// A roof-shaped prism: the 1x1 base lies at y = -0.5, and two slopes meet in a ridge along z
    /// at x = 0, y = 0.5.
    /// </summary>
    public static MeshData Wedge()
    {
        var mesh = new MeshData();
        const float h = 0.5f;
        var ridgeBack = new Vector3(0f, h, -h);
        var ridgeFront = new Vector3(0f, h, h);
        mesh.AddQuad(new(h, -h, -h), ridgeBack, ridgeFront, new(h, -h, h));
        mesh.AddQuad(new(-h, -h, h), ridgeFront, ridgeBack, new(-h, -h, -h));
        mesh.AddQuad(new(-h, -h, h), new(-h, -h, -h), new(h, -h, -h), new(h, -h, h));
        mesh.AddTriangle(new(-h, -h, h), new(h, -h, h), ridgeFront);
        mesh.AddTriangle(new(-h, -h, -h), ridgeBack, new(h, -h, -h));
        return FixOrientation(mesh);
    }

    /// <summary>A diamond of diameter 1: the cheapest shape that still catches the light, for particles.</summary>
    public static MeshData Octahedron()
    {
        var mesh = new MeshData();
        var top = new Vector3(0f, 0.5f, 0f);
        var bottom = new Vector3(0f, -0.5f, 0f);
        var ring = new[] { new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0f, 0.5f), new Vector3(-0.5f, 0f, 0f), new Vector3(0f, 0f, -0.5f) };
        for (var i = 0; i < 4; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % 4];
            // Both triangles take the ring corners in the same order, so they cannot both face
            // outward. For i = 0 the top one's normal points along (-1, -1, -1), into the shape,
            // and FixOrientation flips it.
            mesh.AddTriangle(top, a, b);
            mesh.AddTriangle(bottom, a, b);
        }

        return FixOrientation(mesh);
    }

    public static MeshData Plane()
    {
        var mesh = new MeshData();
        const float h = 0.5f;
        // This order alone makes the face look up: cross((0, 0, 1), (1, 0, 1)) is (0, 1, 0).
        // FixOrientation could not correct it, because the face passes through the origin and its
        // test would give 0 either way.
        mesh.AddQuad(new(-h, 0f, -h), new(-h, 0f, h), new(h, 0f, h), new(h, 0f, -h));
        return mesh;
    }

    public static MeshData Cylinder(int sides)
    {
        var mesh = new MeshData();
        const float r = 0.5f;
        const float h = 0.5f;
        for (var i = 0; i < sides; i++)
        {
            var a = Ring(i, sides, r);
            var b = Ring(i + 1, sides, r);
            // Each step adds a wall quad and one triangle for each cap, four triangles in all, so
            // 18 sides give 72.
            mesh.AddQuad(new(a.X, -h, a.Y), new(a.X, h, a.Y), new(b.X, h, b.Y), new(b.X, -h, b.Y));
            mesh.AddTriangle(new(0f, h, 0f), new(b.X, h, b.Y), new(a.X, h, a.Y));
            mesh.AddTriangle(new(0f, -h, 0f), new(a.X, -h, a.Y), new(b.X, -h, b.Y));
        }

        return FixOrientation(mesh);
    }

    public static MeshData Cone(int sides)
    {
        var mesh = new MeshData();
        const float r = 0.5f;
        const float h = 0.5f;
        for (var i = 0; i < sides; i++)
        {
            var a = Ring(i, sides, r);
            var b = Ring(i + 1, sides, r);
            // One triangle is enough for the slope, as its upper edge shrinks to the apex. The
            // origin lies inside the cone, halfway up, so FixOrientation's test works for slope
            // and base alike.
            mesh.AddTriangle(new(a.X, -h, a.Y), new(0f, h, 0f), new(b.X, -h, b.Y));
            mesh.AddTriangle(new(0f, -h, 0f), new(a.X, -h, a.Y), new(b.X, -h, b.Y));
        }

        return FixOrientation(mesh);
    }

    /// <summary>Outer diameter 1 lying in the xz plane; the tube's radius is 0.125, so it stands 0.25 high.</summary>
    public static MeshData Torus(int segments, int tubeSides)
    {
        var mesh = new MeshData();
        const float tube = 0.125f;
        // The tube's centre line runs at radius 0.375, so the solid spans radii 0.25 to 0.5.
        const float centre = 0.5f - tube;
        for (var i = 0; i < segments; i++)
        {
            // Here a and b are unit directions round the ring, while p and q below are offsets in
            // the tube's cross-section: X away from the axis, Y up.
            var a = Ring(i, segments, 1f);
            var b = Ring(i + 1, segments, 1f);
            for (var j = 0; j < tubeSides; j++)
            {
                var p = Ring(j, tubeSides, tube);
                var q = Ring(j + 1, tubeSides, tube);
                var p0 = TorusPoint(a, centre + p.X, p.Y);
                var p1 = TorusPoint(a, centre + q.X, q.Y);
                var p2 = TorusPoint(b, centre + q.X, q.Y);
                var p3 = TorusPoint(b, centre + p.X, p.Y);
                // Outward is away from the tube's own centre line, not from the origin.
                var tubeCentre = new Vector3((a.X + b.X) * 0.5f * centre, 0f, (a.Y + b.Y) * 0.5f * centre);
                AddFacingAway(mesh, tubeCentre, p0, p1, p2);
                AddFacingAway(mesh, tubeCentre, p0, p2, p3);
            }
        }

        return mesh;
    }

    private static Vector3 TorusPoint(Vector2 direction, float radius, float height) => new(direction.X * radius, height, direction.Y * radius);

    /// <summary>
    /// Picks the corner order whose normal points from the inside point towards the face, as
    /// AddTriangle expects. FixOrientation would not do for a torus, because the faces round the
    /// hole rightly look towards the origin.
    /// </summary>
    private static void AddFacingAway(MeshData mesh, Vector3 inside, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var centroid = (a + b + c) / 3f;
        if (Vector3.Dot(normal, centroid - inside) >= 0f)
        {
            mesh.AddTriangle(a, b, c);
        }
        else
        {
            mesh.AddTriangle(a, c, b);
        }
    }

    public static MeshData Sphere(int slices, int stacks) => Capsule(slices, stacks, radius: 0.5f, halfStraight: 0f);

    public static MeshData Capsule(int slices, int stacks) => Capsule(slices, stacks, radius: 0.25f, halfStraight: 0.25f);

    /// <summary>
    /// Makes two half spheres pushed apart by halfStraight, with 0 giving a plain sphere. An even
    /// stacks is needed for the ring at stacks / 2 to sit at latitude 0, where the straight part is
    /// inserted.
    /// </summary>
    private static MeshData Capsule(int slices, int stacks, float radius, float halfStraight)
    {
        var mesh = new MeshData();
        // Latitude rings from the south pole to the north pole; the straight part splits the equator in two.
        var rings = new List<(float Y, float R)>();
        for (var s = 0; s <= stacks; s++)
        {
            var latitude = -MathF.PI / 2f + MathF.PI * s / stacks;
            var y = MathF.Sin(latitude) * radius;
            var ringRadius = MathF.Cos(latitude) * radius;
            if (halfStraight > 0f && s == stacks / 2)
            {
                // The capsule's equator becomes two rings of radius 0.25 at y = -0.25 and 0.25,
                // and the band between them is the straight wall. With 8 stacks that makes 10
                // rings instead of 9.
                rings.Add((y - halfStraight, ringRadius));
                rings.Add((y + halfStraight, ringRadius));
                continue;
            }

            // The other rings move away from the middle with their half: the capsule's north pole
            // lands at 0.25 + 0.25 = 0.5.
            rings.Add((y + (latitude > 0f ? halfStraight : latitude < 0f ? -halfStraight : 0f), ringRadius));
        }

        for (var k = 0; k < rings.Count - 1; k++)
        {
            var low = rings[k];
            var high = rings[k + 1];
            for (var i = 0; i < slices; i++)
            {
                var a = Ring(i, slices, 1f);
                var b = Ring(i + 1, slices, 1f);
                var p0 = new Vector3(a.X * low.R, low.Y, a.Y * low.R);
                var p1 = new Vector3(a.X * high.R, high.Y, a.Y * high.R);
                var p2 = new Vector3(b.X * high.R, high.Y, b.Y * high.R);
                var p3 = new Vector3(b.X * low.R, low.Y, b.Y * low.R);
                // Pole rows collapse one edge; AddTriangle drops the degenerate half.
                mesh.AddQuad(p0, p1, p2, p3);
            }
        }

        return FixOrientation(mesh);
    }

    /// <summary>
    /// For rings round the vertical axis the callers use the result's Y as z. An index equal to
    /// count comes back to index 0 within float rounding, so the last segment closes the loop.
    /// </summary>
    private static Vector2 Ring(int index, int count, float radius)
    {
        var angle = MathF.Tau * index / count;
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    /// <summary>Rebuilds the mesh so every face's normal points away from the centre, whatever order it was given in.</summary>
    private static MeshData FixOrientation(MeshData source)
    {
        var fixedMesh = new MeshData();
        var positions = source.Positions;
        var normals = source.Normals;
        for (var i = 0; i < positions.Count; i += 3)
        {
            // Stored order is a, c, b.
            var a = positions[i];
            var c = positions[i + 1];
            var b = positions[i + 2];
            var centroid = (a + b + c) / 3f;
            // The test takes the origin as inside the shape, which suits convex solids built round
            // it. The three corners share one normal, so the first is enough.
            var outward = Vector3.Dot(normals[i], centroid) >= 0f;
            if (outward)
            {
                fixedMesh.AddTriangle(a, b, c);
            }
            else
            {
                // Swapping b and c reverses the cross product from which AddTriangle works out the
                // normal, so winding and normal turn together.
                fixedMesh.AddTriangle(a, c, b);
            }
        }

        return fixedMesh;
    }
}
