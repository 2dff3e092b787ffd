using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Layout;

/// <summary>
/// Places the direct children of its object, in sibling order, in a line, grid, circle or spiral (local positions).
/// Every child keeps a place, active or not, so deactivating one never moves the others. It arranges when it becomes
/// live and again whenever the children or a setting change, checked before physics steps and after the frame's
/// updates.
/// </summary>
public sealed class LayoutGroup3D : Behaviour
{
    private LayoutKind _kind = LayoutKind.Line;
    private Vector3 _startOffset;
    private float _spacing = 1f;
    private float _rowSpacing = 1f;
    private Vector3 _primaryDirection = Vector3.UnitX;
    private Vector3 _secondaryDirection = Vector3.UnitZ;
    private int _columns = 3;
    private float _radius = 1f;
    private float _startAngle;
    private float _spiralAngleStep = 30f;
    private float _spiralRadiusStep = 0.1f;
    private float _spiralHeightStep = 0.1f;
    private bool _dirty = true;
    private int _arrangedVersion = -1;
    private int _arrangedCount = -1;

    public LayoutKind Kind { get => _kind; set => Set(ref _kind, value); }

    /// <summary>Local position of the first place; every arrangement is offset by it.</summary>
    public Vector3 StartOffset { get => _startOffset; set => Set(ref _startOffset, value); }

    /// <summary>Distance between neighbours along the primary direction (line and grid columns).</summary>
    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>Distance between grid rows along the secondary direction.</summary>
    public float RowSpacing { get => _rowSpacing; set => Set(ref _rowSpacing, value); }

    /// <summary>Direction of a line and of a grid row; normalised when used.</summary>
    public Vector3 PrimaryDirection { get => _primaryDirection; set => Set(ref _primaryDirection, value); }

    /// <summary>Direction in which grid rows follow each other; normalised when used.</summary>
    public Vector3 SecondaryDirection { get => _secondaryDirection; set => Set(ref _secondaryDirection, value); }

    /// <summary>Children per grid row; below 1 counts as 1.</summary>
    public int Columns { get => _columns; set => Set(ref _columns, value); }

    /// <summary>Circle radius, and the spiral's radius at its first child.</summary>
    public float Radius { get => _radius; set => Set(ref _radius, value); }

    /// <summary>Angle in degrees of the first child on a circle or spiral, measured from +z towards +x.</summary>
    public float StartAngle { get => _startAngle; set => Set(ref _startAngle, value); }

    public float SpiralAngleStep { get => _spiralAngleStep; set => Set(ref _spiralAngleStep, value); }

    public float SpiralRadiusStep { get => _spiralRadiusStep; set => Set(ref _spiralRadiusStep, value); }

    public float SpiralHeightStep { get => _spiralHeightStep; set => Set(ref _spiralHeightStep, value); }

    /// <summary>The local position of the child at <paramref name="index"/> among <paramref name="count"/> children.</summary>
    public Vector3 GetLocalPosition(int index, int count)
    {
        switch (_kind)
        {
            case LayoutKind.Grid:
                {
                    var columns = Math.Max(1, _columns);
                    var column = index % columns;
                    var row = index / columns;
                    return _startOffset + Unit(_primaryDirection) * (_spacing * column) + Unit(_secondaryDirection) * (_rowSpacing * row);
                }

            case LayoutKind.Circle:
                {
                    var step = count > 0 ? 360f / count : 0f;
                    return _startOffset + OnCircle(_startAngle + step * index, _radius);
                }

            case LayoutKind.Spiral:
                return _startOffset + OnCircle(_startAngle + _spiralAngleStep * index, _radius + _spiralRadiusStep * index)
                    + new Vector3(0f, _spiralHeightStep * index, 0f);

            default:
                return _startOffset + Unit(_primaryDirection) * (_spacing * index);
        }
    }

    /// <summary>Places every child now.</summary>
    public void Arrange()
    {
        var transform = Transform;
        var count = transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            transform.GetChild(i).LocalPosition = GetLocalPosition(i, count);
        }

        _arrangedVersion = transform.ChildrenVersion;
        _arrangedCount = count;
        _dirty = false;
    }

    protected override void OnEnable() => Arrange();

    protected override void FixedUpdate() => ArrangeIfChanged();

    protected override void LateUpdate() => ArrangeIfChanged();

    private void ArrangeIfChanged()
    {
        var transform = Transform;
        if (_dirty || transform.ChildrenVersion != _arrangedVersion || transform.ChildCount != _arrangedCount)
        {
            Arrange();
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }

    private static Vector3 Unit(Vector3 direction)
    {
        var length = direction.Length();
        return length > 1e-6f ? direction / length : Vector3.Zero;
    }

    private static Vector3 OnCircle(float degrees, float radius)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(radians) * radius, 0f, MathF.Cos(radians) * radius);
    }
}
