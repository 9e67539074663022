namespace Kestrun.Game.Battle;

/// <summary>Puts the battle's labels and panels on the canvas, over the world.</summary>
internal static class Overlay
{
    public static SceneObject? FromPool(string template, string bundle, SceneObject? layer) =>
        GameObjectPool.instance.CreateObject(GameObjectPool.RESTYPE.Prefab, template, null, bundle) is { } item
            ? Place(item, layer)
            : null;

    public static SceneObject Place(SceneObject item, SceneObject? layer)
    {
        item.SetParent(layer);
        (item.LocalPosition, item.LocalRotation, item.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        return item;
    }

    /// <summary>The local position at which <paramref name="widget"/> covers a point of the world.</summary>
    public static Vector3 Over(Vector3 worldPoint, SceneObject widget)
    {
        Vector3 screen = (Camera.Main?.WorldToScreen(worldPoint) ?? default) with { Z = 0 };
        return widget.Parent?.ToLocal(screen) ?? screen;
    }
}
