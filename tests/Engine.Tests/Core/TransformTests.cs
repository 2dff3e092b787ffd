/*
 * Pins down the geometry and hierarchy rules of transforms, plus object lookup and cloning. The
 * placement tests build small parent and child trees and compare world positions within a
 * tolerance, while the Euler tests work on quaternions alone. Objects are created without naming a
 * world, yet turn up in the World made just before them, so that comes first. The cloning test
 * uses the two helper types at the end to cover the different kinds of reference a component can
 * hold.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, as rotations through sines and cosines rarely give exact whole
    /// numbers.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ReparentingKeepsTheWorldPlacementUnlessAskedNotTo()
    {
        var world = new World();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child");
        child.Transform.Position = new Vector3(1, 2, 3);

        // Keeps the world placement by default, so the child's local values must absorb the
        // parent's offset, turn and doubled scale; its local scale becomes 0.5 to leave a world
        // scale of 1.
        child.Transform.SetParent(parent.Transform);
        AssertNear(new Vector3(1, 2, 3), child.Transform.Position);
        AssertNear(Vector3.One, child.Transform.LossyScale);

        child.Transform.DetachFromParent();
        AssertNear(new Vector3(1, 2, 3), child.Transform.Position);
        // The detached child joins the scene's roots after the parent; the root at position 1 must
        // report sibling index 1.
        Assert.Equal(0, world.Scenes.ActiveScene!.GetRoot(1).Transform.GetSiblingIndex() - 1);

        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Scale comes first, then rotation, then the parent's position: (0,0,1) becomes (0,0,2),
        // then (2,0,0), then (12,0,0).
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Yaw 90 turns +z towards +x; scale 2 doubles the offset.
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void AxesFollowTheLeftHandedConvention()
    {
        var world = new World();
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        AssertNear(Vector3.UnitX, t.Forward);
        AssertNear(-Vector3.UnitZ, t.Right);
        AssertNear(Vector3.UnitY, t.Up);
    }

    public static TheoryData<Vector3> Angles => new()
    {
        new Vector3(0, 0, 0), new Vector3(30, 0, 0), new Vector3(0, 45, 0), new Vector3(0, 0, 60),
        new Vector3(10, 20, 30), new Vector3(350, 190, 5), new Vector3(80, 270, 120),
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void EulerAnglesRoundTrip(Vector3 degrees)
    {
        var q = EulerAngles.ToQuaternion(degrees);
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // Rotations are compared instead of angles, since different angle triples can describe one
        // rotation, such as 350 and -10 degrees. Abs is needed because q and -q are also the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{degrees} -> {EulerAngles.FromQuaternion(q)}");
    }

    [Fact]
    public void EulerOrderIsZThenXThenY()
    {
        // The order matters here: yaw first would turn +z to +x, which pitch leaves alone, giving
        // +x instead of -y.
        var q = EulerAngles.ToQuaternion(new Vector3(90, 90, 0));
        // Pitch 90 tips +z down to -y... then yaw keeps it pointing down.
        AssertNear(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, q));
        // With yaw first, +x would go to -z and the roll would leave it there.
        var roll = EulerAngles.ToQuaternion(new Vector3(0, 90, 90));
        // Roll first turns +x to +y, which the yaw then leaves alone.
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, roll));
    }

    [Fact]
    public void SiblingOrderAndCyclesAreGuarded()
    {
        var world = new World();
        var parent = new GameObject("parent");
        var a = new GameObject("a", parent.Transform);
        var b = new GameObject("b", parent.Transform);
        b.Transform.SetAsFirstSibling();
        Assert.Same(b.Transform, parent.Transform.GetChild(0));
        // Hanging a parent under its own child would close a loop in the tree, so SetParent
        // throws.
        Assert.Throws<ArgumentException>(() => parent.Transform.SetParent(a.Transform));
    }

    [Fact]
    public void LookupsSkipDestroyedObjectsAndFindTheMainCamera()
    {
        var world = new World();
        var first = new GameObject("cam1") { Tag = GameObject.MainCameraTag }.AddComponent<Rendering.Camera>();
        Assert.Same(first, world.MainCamera);
        // The first camera is found once before it is destroyed, so a remembered result would show
        // up as a wrong answer below.
        first.GameObject.Destroy();
        world.Step(0.01f);
        var second = new GameObject("cam2") { Tag = GameObject.MainCameraTag }.AddComponent<Rendering.Camera>();
        Assert.Same(second, world.MainCamera);
        Assert.Same(second, world.FindFirstObjectOfType<Rendering.Camera>());
        Assert.Same(second, second.GameObject.GetComponentInChildren<Rendering.Camera>());
    }

    [Fact]
    public void InstantiateCopiesTheTreeAndRemapsInnerReferences()
    {
        var world = new World();
        var template = new GameObject("template");
        template.SetActive(false);
        var child = new GameObject("child", template.Transform);
        var holder = template.AddComponent<ReferenceHolder>();
        holder.Inner = child.Transform;
        holder.Outer = new GameObject("outside").Transform;
        holder.Items.Add(child.Transform);
        holder.Value = 7;
        holder.Steps.Add(new Step { Target = child.Transform, Amount = 2 });

        // Passing a component copies its whole object tree and returns the matching component of
        // the copy.
        var copy = GameObject.Instantiate(holder);

        Assert.NotSame(holder, copy);
        Assert.Equal(7, copy.Value);
        // References into the copied tree point at the copy's own objects, while Outer, which lies
        // outside it, stays shared.
        Assert.Same(copy.Transform.GetChild(0), copy.Inner);
        Assert.Same(holder.Outer, copy.Outer);
        Assert.Same(copy.Inner, copy.Items[0]);
        Assert.NotSame(holder.Items, copy.Items);
        Assert.False(copy.GameObject.ActiveSelf);
        Assert.NotSame(holder.Cache, copy.Cache);
        // A Serializable element is copied rather than shared, and the reference inside it is
        // remapped too.
        Assert.NotSame(holder.Steps[0], copy.Steps[0]);
        Assert.Same(copy.Inner, copy.Steps[0].Target);
        Assert.Equal(2, copy.Steps[0].Amount);
    }

    [Serializable]
    private sealed class Step
    {
        public Transform? Target;
        public int Amount;
    }

    private sealed class ReferenceHolder : Behaviour
    {
        public Transform? Inner;
        public Transform? Outer;
        public List<Transform> Items = new();
        public int Value;
        public List<Step> Steps = new();
        /// <summary>
        /// Excluded from cloning by its attribute; the test asks that the copy does not share this
        /// dictionary.
        /// </summary>
        [NotCloned] public Dictionary<int, int> Cache = new();
    }
}
