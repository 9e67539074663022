namespace Kestrun.Game.Framework;

public static partial class MyUtil
{
    /// <summary>The distance on the ground, whatever the heights.</summary>
    public static float GetMagnitude(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>The distance in the x-y plane.</summary>
    public static float Get2DMagnitude(Vector3 a, Vector3 b) => (a - b).XY().Length();

    /// <summary>The angle of the first point as seen from the second, in the x-y plane: above -180, up to 180.</summary>
    public static float Angle_360(Vector3 from_, Vector3 to_)
    {
        Vector3 offset = from_ - to_;
        return (float)double.RadiansToDegrees(Math.Atan2(offset.Y == 0 ? 0 : offset.Y, offset.X));
    }

    /// <summary>The sector, 1 to 8, of <see cref="Angle_360"/>; 0 on the border between two.</summary>
    public static int GetDirection(Vector3 from_, Vector3 to_) => Angle_360(from_, to_) switch
    {
        > -50 and < 0 => 1,
        > 0 and < 50 => 2,
        > -90 and < -50 => 3,
        > -130 and < -90 => 4,
        > 50 and < 90 => 5,
        > 90 and < 130 => 6,
        > -180 and < -130 => 7,
        > 130 and < 180 => 8,
        _ => 0,
    };

    public static float ClampAngle(float angle, float min, float max) => Math.Clamp(angle % 360, min, max);

    /// <summary>Whether one of the objects lies in the view cone. The search ends at the first inactive one.</summary>
    public static bool CheckAroundObject(SceneObject currentTF, float distance, float angle, IReadOnlyList<SceneObject> list)
    {
        for (int i = 0; i < list.Count && list[i].ActiveInHierarchy; i++)
        {
            if (GetMagnitude(currentTF.Position, list[i].Position) <= distance && IsAhead(currentTF, list[i], angle))
                return true;
        }
        return false;
    }

    /// <summary>All the objects in the view cone, by their distance in space and active or not.</summary>
    public static SceneObject[] CalculateAroundObject(SceneObject currentTF, float distance, float angle,
        IReadOnlyList<SceneObject> list) =>
        [.. list.Where(other => (other.Position - currentTF.Position).Length() <= distance
            && IsAhead(currentTF, other, angle))];

    private static bool IsAhead(SceneObject viewer, SceneObject other, float coneAngle) =>
        MathUtil.Angle(viewer.Forward, other.Position - viewer.Position) <= coneAngle / 2;
}
