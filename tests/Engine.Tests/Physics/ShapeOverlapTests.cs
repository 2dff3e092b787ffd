/*
 * Tests the exact overlap maths on bare shapes, and the world bounds that colliders derive from
 * their transforms. Named cases feed two theories, whose switches turn a name into shapes or a
 * configured object. A randomised test complements them by building pairs of boxes around a common
 * point, where the right answer is known without a second overlap routine. The theory names are
 * keys: an unmatched one falls into the last arm of its switch.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;

namespace ScrapSaucer.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    private static readonly Vector3 Half = new(0.5f);

    public static TheoryData<string, bool> Cases => new()
    {
        { "boxes with a gap", false },
        { "boxes touching faces", true },
        { "turned box inside the hull but clear of the box", false },
        { "turned box reaching the box", true },
        { "sphere beside a box corner", false },
        { "sphere on a box corner", true },
        { "spheres apart", false },
        { "spheres touching", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ShapesOverlapExactly(string name, bool expected)
    {
        var unit = ColliderShape.Box(Vector3.Zero, Quaternion.Identity, Half);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // Worked distances: the clear turned box is 1.63 away along the diagonal, where the two
        // reach only 0.71 + 0.5 = 1.21; on the x axis the other turned box starts at 1.15 - 0.71 =
        // 0.44, inside 0.5. The corner spheres are 0.57 and 0.42 from the corner, against a radius
        // of 0.5. The discard arm serves "spheres touching", with centres 0.992 apart and radii
        // adding to 1.
        var (a, b) = name switch
        {
            "boxes with a gap" => (unit, ColliderShape.Box(new Vector3(1.1f, 0f, 0f), Quaternion.Identity, Half)),
            "boxes touching faces" => (unit, ColliderShape.Box(new Vector3(1f, 0.3f, 0f), Quaternion.Identity, Half)),
            // Their world boxes overlap; the diagonal separates them.
            "turned box inside the hull but clear of the box" => (unit, ColliderShape.Box(new Vector3(1.15f, 0f, 1.15f), turned, Half)),
            "turned box reaching the box" => (unit, ColliderShape.Box(new Vector3(1.15f, 0f, 0f), turned, Half)),
            "sphere beside a box corner" => (unit, ColliderShape.Sphere(new Vector3(0.9f, 0.9f, 0f), 0.5f)),
            "sphere on a box corner" => (ColliderShape.Sphere(new Vector3(0.8f, 0.8f, 0f), 0.5f), unit),
            "spheres apart" => (ColliderShape.Sphere(Vector3.Zero, 0.5f), ColliderShape.Sphere(new Vector3(0f, 1.01f, 0f), 0.5f)),
            _ => (ColliderShape.Sphere(Vector3.Zero, 0.5f), ColliderShape.Sphere(new Vector3(0f, 0.6f, 0.79f), 0.5f)),
        };

        Assert.Equal(expected, ShapeOverlap.Test(a, b));
        // The swapped call covers both argument orders of the sphere and box pairs, and shows that
        // the answer doesn't depend on order.
        Assert.Equal(expected, ShapeOverlap.Test(b, a));
    }

    [Fact]
    public void TurnedBoxesSharingAPointAreNeverReportedApart()
    {
        // Both boxes are built around one point, which proves they overlap whatever axis the separating test picks.
        var random = new World(7).Random;
        for (var n = 0; n < 300; n++)
        {
            var point = new Vector3(Uniform(random, -1f, 1f), Uniform(random, -1f, 1f), Uniform(random, -1f, 1f));
            var a = RandomBoxAround(random, point);
            var b = RandomBoxAround(random, point);
            Assert.True(ShapeOverlap.BoxBox(a, b), $"case {n}");
        }
    }

    /// <summary>
    /// Expected values start from a default half size or radius of 0.5. Scale x by 2 gives half
    /// sizes (1, 0.5, 0.5), and the quarter turn moves the 1 onto z. The sphere takes 0.5 * 3 =
    /// 1.5. Under the parent scaled by 2, the centre is 2 * (1 + 0.5) = 3 and the half size 1.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> BoundsCases => new()
    {
        { "box scaled then turned a quarter about y", new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.5f, 1f) },
        { "sphere takes the largest scale axis", new Vector3(0f, 0f, 0f), new Vector3(1.5f) },
        { "centre offset under a scaled parent", new Vector3(3f, 0f, 0f), new Vector3(1f) },
    };

    [Theory]
    [MemberData(nameof(BoundsCases))]
    public void CollidersFollowTheTransform(string name, Vector3 center, Vector3 extents)
    {
        // GameObject takes no world argument, so a world is created before the object even though
        // nothing here reads it.
        _ = new World(1);
        var go = new GameObject("shape");
        Collider collider;
        switch (name)
        {
            case "box scaled then turned a quarter about y":
                go.Transform.LocalScale = new Vector3(2f, 1f, 1f);
                go.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
                collider = go.AddComponent<BoxCollider>();
                break;
            case "sphere takes the largest scale axis":
                go.Transform.LocalScale = new Vector3(1f, 3f, -2f);
                collider = go.AddComponent<SphereCollider>();
                break;
            default:
                var parent = new GameObject("parent");
                parent.Transform.LocalScale = new Vector3(2f);
                go.Transform.SetParent(parent.Transform, worldPositionStays: false);
                go.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
                var box = go.AddComponent<BoxCollider>();
                box.Center = new Vector3(0.5f, 0f, 0f);
                collider = box;
                break;
        }

        var bounds = collider.Bounds;
        AssertClose(center, bounds.Center);
        AssertClose(extents, bounds.Extents);
    }

    /// <summary>
    /// Works backwards from the point: picks a rotation, half sizes and a local offset, then places
    /// the centre so that this offset lands on the point.
    /// </summary>
    private static ColliderShape RandomBoxAround(GameRandom random, Vector3 point)
    {
        // Four random numbers don't form a unit quaternion, and without normalising the rotation
        // would also scale.
        var rotation = Quaternion.Normalize(new Quaternion(Uniform(random, -1f, 1f), Uniform(random, -1f, 1f), Uniform(random, -1f, 1f), Uniform(random, -1f, 1f)));
        var half = new Vector3(Uniform(random, 0.05f, 0.8f), Uniform(random, 0.05f, 0.8f), Uniform(random, 0.05f, 0.8f));
        // Staying within 99% of each half size keeps the point clear of the faces, so rounding
        // can't push it outside: a half size of 0.8 gives offsets up to 0.792.
        var local = new Vector3(Uniform(random, -0.99f, 0.99f) * half.X, Uniform(random, -0.99f, 0.99f) * half.Y, Uniform(random, -0.99f, 0.99f) * half.Z);
        return ColliderShape.Box(point - Vector3.Transform(local, rotation), rotation, half);
    }

    /// <summary>Built on the integer range, whose bounds are exact.</summary>
    private static float Uniform(GameRandom random, float min, float max) => min + (max - min) * (random.Range(0, 100_001) / 100_000f);

    /// <summary>
    /// The tolerance absorbs rounding from the rotation and scale maths, which exact equality would
    /// report as a failure.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
