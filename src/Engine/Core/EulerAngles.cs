using System.Numerics;

namespace ScrapSaucer.Engine.Core;

/// <summary>Euler angles in degrees, applied about z, then x, then y.</summary>
public static class EulerAngles
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);

    public static Quaternion ToQuaternion(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    /// <summary>Angles in [0, 360) that rebuild the same rotation through <see cref="ToQuaternion(Vector3)"/>.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix terms of R = Ry * Rx * Rz (z first).
        var sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            // Gimbal lock: fold z into y.
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = MathF.Atan2(2f * (q.W * q.Y - q.X * q.Z), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }

        return new Vector3(Wrap(x * RadToDeg), Wrap(y * RadToDeg), Wrap(z * RadToDeg));
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees < 0f)
        {
            degrees += 360f;
        }

        return degrees >= 360f ? 0f : degrees;
    }
}
