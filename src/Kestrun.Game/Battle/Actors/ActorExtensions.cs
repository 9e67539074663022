namespace Kestrun.Game.Battle;

/// <summary>Small moves that the battle's actors share.</summary>
public static class ActorExtensions
{
    private const string GroundHeight = "_groundHeight";

    public static Vector3 Raised(this Vector3 point, float height) => point with { Y = point.Y + height };

    /// <summary>Turns part of the way toward a direction; <paramref name="rate"/> is that part per second.</summary>
    public static void TurnToward(this SceneObject actor, Vector3 direction, float rate) =>
        actor.Rotation = Quaternion.Slerp(actor.Rotation, Rotations.Look(direction), MathUtil.Clamp01(Time.Delta * rate));

    /// <summary>Switches the object off and on, so that its animation and particles begin again.</summary>
    public static void Restart(this SceneObject effect)
    {
        effect.SetActive(false);
        effect.SetActive(true);
    }

    public static void SwitchOffAfter(this SceneObject target, float seconds) =>
        TimerManager.runTimeOnce(seconds, () => target.SetActive(false));

    /// <summary>Tells a model's materials the height of the ground that its shadow lies on.</summary>
    public static void SetGroundHeight(this List<MeshRenderer> renderers, float height)
    {
        foreach (MeshRenderer renderer in renderers)
            renderer.Material.SetFloat(GroundHeight, height);
    }
}
