using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Game.Look;

/// <summary>Small makers of generated-mesh objects, so builders say what and where in one line.</summary>
internal static class Shapes
{
    public static GameObject Node(Transform? parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public static MeshRenderer Mesh(Transform? parent, string name, MeshKind kind, Vector3 localPosition, Vector3 size, Color color, bool shadow = false)
    {
        var go = Node(parent, name, localPosition);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = kind;
        renderer.Size = size;
        renderer.Color = color;
        renderer.CastsShadowBlob = shadow;
        return renderer;
    }

    /// <summary>A mesh drawn on the object itself (no child), for parts whose own transform tumbles and scales.</summary>
    public static MeshRenderer AddMesh(GameObject go, MeshKind kind, Vector3 size, Color color, Vector3 offset = default)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = kind;
        renderer.Size = size;
        renderer.Color = color;
        renderer.Offset = offset;
        return renderer;
    }

    public static Quaternion Yaw(float degrees) => EulerAngles.ToQuaternion(0f, degrees, 0f);

    public static Vector3 Ground(float[] point, float y = 0f) => new(point[0], y, point[1]);

    /// <summary>A fixed pseudo-random value in [0, 1) for scenery, so the look never draws on the game's random source.</summary>
    public static float Hash01(int index, int salt)
    {
        var h = (uint)(index * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777216f;
    }

    public static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
