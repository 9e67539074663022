/*
 * Finds the screen point for a click by asking what the pointer would hit there at this moment.
 * Both At and CanReach rest on Obstacle, which gives null and a point if the object can be
 * reached, and otherwise the reason in words. A widget on a canvas is tried at several spots, any
 * other object at a single projected point.
 */
namespace Kestrun.Harness;

/// <summary>Works out where a player would put the pointer to reach an object, or why that cannot be done.</summary>
public static class Aim
{
    // The middle first; the others serve for a widget that is partly clipped or covered.
    private static readonly Vector2[] Spots =
    [
        new(0.5f, 0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f), new(0.15f, 0.5f), new(0.85f, 0.5f),
        new(0.1f, 0.1f), new(0.9f, 0.1f), new(0.1f, 0.9f), new(0.9f, 0.9f),
    ];

    /// <summary>Aims at the first match that can be reached.</summary>
    public static Vector2 At(string query)
    {
        var matches = ObjectQuery.All(query);
        if (matches.Count == 0)
            throw ObjectQuery.Missing(query);
        // If no match can be reached, the first is aimed at all the same, so that the exception
        // tells what is in its way.
        return At(matches.Find(CanReach) ?? matches[0]);
    }

    public static Vector2 At(SceneObject target) =>
        Obstacle(target, out var point) is { } obstacle ? throw new DriverException($"'{target.Path}' {obstacle}.") : point;

    public static bool CanReach(SceneObject target) => Obstacle(target, out _) is null;

    public static Vector2 ToScreen(Vector3 worldPoint) =>
        (Camera.Main ?? throw new DriverException("There is no camera.")).WorldToScreen(worldPoint).AsVector2();

    private static string? Obstacle(SceneObject target, out Vector2 point)
    {
        point = default;
        if (target.IsDestroyed)
            return "has been destroyed";
        if (!target.ActiveInHierarchy)
        {
            // Climbs past objects that are active themselves to the nearest one that is switched
            // off. For an active button in a hidden window, the message names the window.
            var inactive = target;
            while (inactive is { ActiveSelf: true, Parent: { } parent })
                inactive = parent;
            return $"is hidden: '{inactive.Name}' is not active";
        }

        if (target.GetInParent<Canvas>() is not null && target.Get<Placement>() is { } placement)
            return WidgetObstacle(target, placement.ScreenRect, out point);

        // The middle of a collider on or under the object is preferred to its own position.
        point = ToScreen(target.GetInChildren<Collider>()?.WorldCenter ?? target.Position);
        if (!Canvas.Screen.Contains(point))
            return $"is off the screen, at {point}";
        return Pointers.HitAt(point) is { } cover ? $"is covered by '{cover.Path}'" : null;
    }

    private static string? WidgetObstacle(SceneObject target, Rect area, out Vector2 point)
    {
        // A button's caption takes no hits itself, yet clicking on it works.
        var receiver = Pointers.FindReceiver<IClickReceiver>(target);
        foreach (var spot in Spots)
        {
            point = area.At(spot);
            if (Pointers.HitAt(point) is not { } hit)
                continue;
            var hitReceiver = Pointers.FindReceiver<IClickReceiver>(hit);
            // A hit counts if it leads to the target's own click receiver, or if it lies within a
            // target that is not itself a receiver. So any child of a plain panel will do, but a
            // smaller button inside a button counts as cover.
            if ((receiver is not null && hitReceiver == receiver) || (receiver != target && hit.IsWithin(target)))
                return null;
        }

        // Every spot has failed, so the reason is worked out for the centre and not for the last
        // spot tried.
        point = area.Center;
        if (!Canvas.Screen.Contains(point))
            return $"is off the screen, at {point}";
        return Pointers.HitAt(point) is { } other
            ? $"is covered, clipped or takes no hits: a click there goes to '{other.Path}'"
            : "is clipped or takes no hits";
    }
}
