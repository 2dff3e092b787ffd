namespace ScrapSaucer.Engine.Layout;

/// <summary>How a <see cref="LayoutGroup3D"/> places its children.</summary>
public enum LayoutKind
{
    /// <summary>Along <see cref="LayoutGroup3D.PrimaryDirection"/>, <see cref="LayoutGroup3D.Spacing"/> apart.</summary>
    Line = 0,

    /// <summary>Rows of <see cref="LayoutGroup3D.Columns"/> along the primary direction, rows stepping along the secondary one.</summary>
    Grid = 1,

    /// <summary>Evenly round a horizontal circle of <see cref="LayoutGroup3D.Radius"/>.</summary>
    Circle = 2,

    /// <summary>Round the vertical axis by a fixed angle per child, the radius and height growing per child.</summary>
    Spiral = 3,
}
