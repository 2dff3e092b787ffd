using System.Numerics;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// The engine is left-handed (+z forward), GL right-handed: the view mirrors z. Positions handed to raylib's own
/// drawing (billboards, blobs) go through <see cref="ToGl"/>; instanced meshes get the mirror in their view-projection.
/// </summary>
public static class ViewSpace
{
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToGl(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);
}
