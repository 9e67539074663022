namespace Kestrun.Harness;

/// <summary>
/// Where to aim the pointer: an <see cref="ObjectQuery"/> text, an object or a component, which the player must be able to
/// reach; or a screen point or a world point, whatever lies there.
/// </summary>
public readonly struct Target
{
    private readonly Func<Vector2> locate;

    private Target(Func<Vector2> locate) => this.locate = locate;

    public static implicit operator Target(string query) => new(() => Aim.At(query));

    public static implicit operator Target(SceneObject target) => new(() => Aim.At(target));

    public static implicit operator Target(Component target) => target.Owner;

    public static implicit operator Target(Vector2 screenPoint) => new(() => screenPoint);

    public static implicit operator Target(Vector3 worldPoint) => new(() => Aim.ToScreen(worldPoint));

    /// <summary>The screen point, as things stand in this frame.</summary>
    /// <exception cref="DriverException">The target is missing, hidden, off the screen or covered.</exception>
    public Vector2 Locate() => locate();
}
