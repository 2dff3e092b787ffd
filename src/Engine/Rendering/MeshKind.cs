namespace ScrapSaucer.Engine.Rendering;

/// <summary>The generated meshes the host can draw. Each is a unit shape centred on its object (the plane lies flat).</summary>
public enum MeshKind
{
    Box,
    Cylinder,
    Sphere,
    Capsule,
    Cone,
    Plane,

    /// <summary>A triangular prism with its ridge along z at the top: pitched roofs.</summary>
    Wedge,

    /// <summary>A ring lying flat: outer diameter 1, tube a quarter of the diameter thick.</summary>
    Torus,
}
