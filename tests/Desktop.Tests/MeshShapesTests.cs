using System.Numerics;
using ScrapSaucer.Desktop.Rendering;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Desktop.Tests;

public sealed class MeshShapesTests
{
    public static TheoryData<MeshKind> Kinds()
    {
        var data = new TheoryData<MeshKind>();
        foreach (var kind in Enum.GetValues<MeshKind>())
        {
            data.Add(kind);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_shape_is_centred_in_the_unit_cube_with_faces_wound_for_the_mirrored_view(MeshKind kind)
    {
        var mesh = MeshShapes.Build(kind);

        Assert.True(mesh.VertexCount >= 3 && mesh.VertexCount % 3 == 0);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < mesh.VertexCount; i += 3)
        {
            // Stored order a, c, b: the right-hand normal of the stored triangle points inwards, which the
            // z-mirroring view turns into GL's counter-clockwise front face.
            var a = mesh.Positions[i];
            var c = mesh.Positions[i + 1];
            var b = mesh.Positions[i + 2];
            var stored = Vector3.Cross(c - a, b - a);
            var normal = mesh.Normals[i];
            Assert.True(Vector3.Dot(stored, normal) < 0f, $"{kind} triangle {i / 3} is wound the wrong way");
            Assert.InRange(normal.Length(), 0.999f, 1.001f);
            var centroid = (a + b + c) / 3f;
            if (kind != MeshKind.Plane)
            {
                Assert.True(Vector3.Dot(normal, centroid - Inside(kind, centroid)) > 0f, $"{kind} triangle {i / 3} faces inwards");
            }
            else
            {
                Assert.Equal(Vector3.UnitY, normal);
            }

            min = Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c)));
            max = Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c)));
        }

        Assert.True(Vector3.Distance((min + max) / 2f, Vector3.Zero) < 1e-4f, $"{kind} is not centred: {min}..{max}");
        Assert.True(max.X <= 0.5001f && max.Y <= 0.5001f && max.Z <= 0.5001f, $"{kind} leaves the unit cube: {max}");
    }

    // A ring's faces point away from its tube's centre line, the other shapes' away from the origin.
    private static Vector3 Inside(MeshKind kind, Vector3 point)
    {
        if (kind != MeshKind.Torus)
        {
            return Vector3.Zero;
        }

        var flat = new Vector3(point.X, 0f, point.Z);
        return flat.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(flat) * 0.375f;
    }

    [Fact]
    public void Packing_puts_the_colour_in_the_spare_row_and_keeps_the_placement()
    {
        var world = Matrix4x4.CreateScale(2f, 3f, 4f) * Matrix4x4.CreateTranslation(5f, 6f, 7f);

        var packed = MeshBatches.Pack(world, new Engine.Core.Color(0.1f, 0.2f, 0.3f, 0.4f));

        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), new Vector4(packed.M41, packed.M42, packed.M43, packed.M44));
        Assert.Equal(new Vector3(5f, 6f, 7f), new Vector3(packed.M14, packed.M24, packed.M34));
        Assert.Equal(new Vector3(2f, 3f, 4f), new Vector3(packed.M11, packed.M22, packed.M33));
    }
}
