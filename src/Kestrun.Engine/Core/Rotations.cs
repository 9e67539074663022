namespace Kestrun.Engine;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y; positive x pitches the nose down.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    public static Quaternion Euler(Vector3 angles)
    {
        Vector3 radians = angles * MathUtil.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The rotation without roll that turns +z to <paramref name="direction"/>; none for a zero direction.</summary>
    public static Quaternion Look(Vector3 direction)
    {
        float level = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        float yaw = level == 0 ? 0 : MathF.Atan2(direction.X, direction.Z);
        return Quaternion.CreateFromYawPitchRoll(yaw, MathF.Atan2(-direction.Y, level), 0);
    }

    /// <summary>Euler angles in degrees, each read back in the range 0 to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        float pitch = MathF.Atan2(-m.M32, level);

        // Pointing straight up or down, yaw and roll are the same turn; it is all given to yaw.
        (float yaw, float roll) = level < 1e-4f
            ? (MathF.Atan2(-m.M13, m.M11), 0)
            : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));

        static float Wrap(float radians)
        {
            float degrees = radians * MathUtil.RadiansToDegrees;
            return degrees < -1e-3f ? degrees + 360 : Math.Max(0, degrees);
        }
    }
}
