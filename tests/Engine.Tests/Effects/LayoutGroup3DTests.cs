/*
 * Checks where a layout component places its children and when it places them again. A helper
 * builds a group with known settings and arranges it at once, so the placement test can read
 * positions straight away. The other tests then change the children or a setting, mostly step one
 * frame without calling Arrange, and compare local positions.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Layout;

namespace ScrapSaucer.Engine.Tests.Effects;

public sealed class LayoutGroup3DTests
{
    private readonly World _world = new(1);

    /// <summary>
    /// Each array holds x, y, z for one child after another. In the five-child grid, child 4 is in
    /// row 2, column 0, so z is 6. In the spiral, child 2 stands at 180 degrees with radius 2 + 2 =
    /// 4 and height 1 + 2 × 0.5 = 2.
    /// </summary>
    public static TheoryData<LayoutKind, int, float[]> Arrangements => new()
    {
        // Line: spacing 2 along +x from the start offset (0, 1, 0).
        { LayoutKind.Line, 3, new[] { 0f, 1f, 0f, 2f, 1f, 0f, 4f, 1f, 0f } },
        // Grid of 2 columns: spacing 2 along +x, rows 3 apart along +z.
        { LayoutKind.Grid, 5, new[] { 0f, 1f, 0f, 2f, 1f, 0f, 0f, 1f, 3f, 2f, 1f, 3f, 0f, 1f, 6f } },
        // Circle of radius 2: evenly spaced from +z towards +x.
        { LayoutKind.Circle, 4, new[] { 0f, 1f, 2f, 2f, 1f, 0f, 0f, 1f, -2f, -2f, 1f, 0f } },
        { LayoutKind.Circle, 1, new[] { 0f, 1f, 2f } },
        // Spiral: 90 degrees per child, radius 2 growing by 1, rising 0.5 per child.
        { LayoutKind.Spiral, 3, new[] { 0f, 1f, 2f, 3f, 1.5f, 0f, 0f, 2f, -4f } },
    };

    [Theory]
    [MemberData(nameof(Arrangements))]
    public void PlacesChildrenInSiblingOrder(LayoutKind kind, int count, float[] expected)
    {
        var group = MakeGroup(kind, count);

        for (var i = 0; i < count; i++)
        {
            var position = group.Transform.GetChild(i).LocalPosition;
            AssertNear(new Vector3(expected[3 * i], expected[3 * i + 1], expected[3 * i + 2]), position);
        }
    }

    [Fact]
    public void AddingAChildRearrangesByTheNextFrame()
    {
        var group = MakeGroup(LayoutKind.Circle, 2);
        var added = new GameObject("slot 2", group.Transform);

        _world.Step(1f / 60f);

        AssertNear(new Vector3(0f, 1f, 2f), group.Transform.GetChild(0).LocalPosition);
        // Three children stand 120 degrees apart, so the second is at x = 2 sin 120° = √3 and z =
        // 2 cos 120° = -1; the third mirrors it.
        AssertNear(new Vector3(MathF.Sqrt(3f), 1f, -1f), group.Transform.GetChild(1).LocalPosition);
        AssertNear(new Vector3(-MathF.Sqrt(3f), 1f, -1f), added.Transform.LocalPosition);
    }

    [Fact]
    public void ReorderingAndRemovingChildrenRearranges()
    {
        var group = MakeGroup(LayoutKind.Line, 3);
        var last = group.Transform.GetChild(2);
        last.SetAsFirstSibling();
        _world.Step(1f / 60f);
        AssertNear(new Vector3(0f, 1f, 0f), last.LocalPosition);

        last.SetParent(null);
        // With the moved child gone, index 0 is the original first child. Removing it too leaves
        // the original second one, which must move from x = 4 to the start.
        group.Transform.GetChild(0).SetParent(null);
        _world.Step(1f / 60f);
        AssertNear(new Vector3(0f, 1f, 0f), group.Transform.GetChild(0).LocalPosition);
    }

    [Fact]
    public void ATakenSlotKeepsItsPlaceAndSoDoTheOthers()
    {
        var group = MakeGroup(LayoutKind.Line, 3);
        // An inactive child still counts, so the others do not close up and a slot can be emptied
        // without shifting its neighbours.
        group.Transform.GetChild(0).GameObject.SetActive(false);

        _world.Step(1f / 60f);

        AssertNear(new Vector3(0f, 1f, 0f), group.Transform.GetChild(0).LocalPosition);
        AssertNear(new Vector3(2f, 1f, 0f), group.Transform.GetChild(1).LocalPosition);
        AssertNear(new Vector3(4f, 1f, 0f), group.Transform.GetChild(2).LocalPosition);
    }

    [Fact]
    public void ChangingASettingRearranges()
    {
        var group = MakeGroup(LayoutKind.Line, 2);

        group.Spacing = 5f;
        // Spacing is changed without calling Arrange; the frame must pick it up and move the
        // second child from 2 to 5.
        _world.Step(1f / 60f);

        AssertNear(new Vector3(5f, 1f, 0f), group.Transform.GetChild(1).LocalPosition);
    }

    [Fact]
    public void GridWithNoColumnsCountsAsOneColumn()
    {
        var group = MakeGroup(LayoutKind.Grid, 2);
        group.Columns = 0;

        group.Arrange();

        // Treated as one column, child 1 is in row 1, column 0, hence z = 3 and no shift along x.
        AssertNear(new Vector3(0f, 1f, 3f), group.Transform.GetChild(1).LocalPosition);
    }

    private LayoutGroup3D MakeGroup(LayoutKind kind, int count)
    {
        var root = new GameObject("stack");
        for (var i = 0; i < count; i++)
        {
            _ = new GameObject("slot " + i, root.Transform);
        }

        // Added after the children exist and configured afterwards, so the closing Arrange call is
        // what applies these settings before the group is returned.
        var group = root.AddComponent<LayoutGroup3D>();
        group.Kind = kind;
        group.StartOffset = new Vector3(0f, 1f, 0f);
        group.Spacing = 2f;
        group.RowSpacing = 3f;
        group.Columns = 2;
        group.Radius = 2f;
        group.SpiralAngleStep = 90f;
        group.SpiralRadiusStep = 1f;
        group.SpiralHeightStep = 0.5f;
        group.Arrange();
        return group;
    }

    /// <summary>
    /// The tolerance absorbs the float error of the sines and cosines in the circle and spiral
    /// cases.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
    }
}
