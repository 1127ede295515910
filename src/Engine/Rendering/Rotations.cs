using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// Rotations in the engine's conventions: left-handed, y up, forward is rotation·(0, 0, 1), Euler angles in degrees
/// applied z, then x, then y (a 90° yaw turns +z to +x and +x to −z).
/// </summary>
public static class Rotations
{
    private const float ToRadians = MathF.PI / 180f;

    /// <summary>The rotation of Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(y * ToRadians, x * ToRadians, z * ToRadians);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>A rotation of <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) => Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * ToRadians);

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans towards <paramref name="up"/>.</summary>
    /// <remarks>A zero forward gives the identity; a forward along the up axis picks another up so the result stays defined.</remarks>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-12f)
        {
            right = Vector3.Cross(MathF.Abs(forward.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX, forward);
        }

        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);

        // Row vectors: the rows are where the rotation takes x, y and z.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Spherical interpolation, <paramref name="t"/> clamped to 0–1, along the shorter arc.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Math.Clamp(t, 0f, 1f));

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) / ToRadians;
    }

    /// <summary>
    /// Turns direction <paramref name="from"/> towards <paramref name="to"/> along the arc between them by the share
    /// <paramref name="t"/> (clamped to 0–1), its length going linearly from one length to the other.
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float fromLength = from.Length(), toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f)
        {
            return Vector3.Lerp(from, to, t);
        }

        var a = from / fromLength;
        var b = to / toLength;
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var across = b - (a * dot);
        if (across.LengthSquared() < 1e-12f)
        {
            if (dot > 0f)
            {
                return Vector3.Lerp(from, to, t);
            }

            // Opposite directions: any perpendicular arc will do; turn about the up axis where it can.
            across = Vector3.Cross(MathF.Abs(a.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, a);
        }

        var angle = MathF.Acos(dot) * t;
        var direction = (a * MathF.Cos(angle)) + (Vector3.Normalize(across) * MathF.Sin(angle));
        return direction * (fromLength + ((toLength - fromLength) * t));
    }

    /// <summary>Rotates a vector.</summary>
    public static Vector3 Rotate(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
}
