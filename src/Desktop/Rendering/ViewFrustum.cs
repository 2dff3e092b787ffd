using System.Numerics;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// The camera's view volume in engine space, for dropping what cannot be seen before it is batched. A sphere test
/// against the six sides: cheap, and it never drops anything that shows (it keeps a few things just outside a corner).
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly float _near;
    private readonly float _far;
    // Side planes as (cos, sin) of each half-angle: a point at depth z and offset x is inside while x cos - z sin <= 0.
    private readonly float _cosV;
    private readonly float _sinV;
    private readonly float _cosH;
    private readonly float _sinH;
    private readonly bool _seesAll;

    public ViewFrustum(Vector3 eye, Vector3 forward, Vector3 up, float verticalFovDegrees, float aspect, float near, float far)
    {
        _eye = eye;
        _forward = Vector3.Normalize(forward);
        _right = Vector3.Normalize(Vector3.Cross(up, _forward));
        _up = Vector3.Cross(_forward, _right);
        _near = near;
        _far = far;
        var halfV = Math.Clamp(verticalFovDegrees, 1f, 170f) * (MathF.PI / 360f);
        var halfH = MathF.Atan(MathF.Tan(halfV) * MathF.Max(aspect, 1e-3f));
        (_sinV, _cosV) = MathF.SinCos(halfV);
        (_sinH, _cosH) = MathF.SinCos(halfH);
        _seesAll = !float.IsFinite(_eye.X + _eye.Y + _eye.Z + _forward.X + _forward.Y + _forward.Z + _right.X);
    }

    /// <summary>A frustum that keeps everything: for drawing without a camera test.</summary>
    public static ViewFrustum Everything => default;

    public bool Sees(Vector3 center, float radius)
    {
        if (_seesAll || _cosV == 0f)
        {
            return true;
        }

        var d = center - _eye;
        var z = Vector3.Dot(d, _forward);
        if (z < _near - radius || z > _far + radius)
        {
            return false;
        }

        var x = MathF.Abs(Vector3.Dot(d, _right));
        if (x * _cosH - z * _sinH > radius)
        {
            return false;
        }

        var y = MathF.Abs(Vector3.Dot(d, _up));
        return y * _cosV - z * _sinV <= radius;
    }

    /// <summary>The sphere round a unit-cube mesh drawn with <paramref name="world"/>, scaled by its longest axis.</summary>
    public static float ScaledRadius(in Matrix4x4 world, float localRadius)
    {
        var x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return localRadius * MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
