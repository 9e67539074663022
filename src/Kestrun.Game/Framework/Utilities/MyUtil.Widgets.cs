namespace Kestrun.Game.Framework;

public static partial class MyUtil
{
    /// <summary>Anchors a widget to its parent's top left corner, at normal scale.</summary>
    public static SceneObject SetUiPos(SceneObject obj, Vector3 pos)
    {
        Placement placement = Placement.Of(obj);
        placement.AnchorMin = placement.AnchorMax = Alignment.TopLeft.Fraction();
        obj.LocalScale = Vector3.One;
        obj.Offset = pos;
        return obj;
    }

    /// <summary>
    /// Where on a panel a world point appears. Widgets lie in screen space, so they need no camera of their own.
    /// </summary>
    public static Vector2 WorldToUIPoint(Camera mainCamer, Vector3 wpos, SceneObject uiParent) =>
        uiParent.ToLocal(mainCamer.WorldToScreen(wpos) with { Z = 0 }).XY();

    /// <summary>Whether a widget of the interface layer is under the pointer. One that names no layer is on that one.</summary>
    public static bool IsPointerOverUIObject()
    {
        List<SceneObject> hits = [];
        Pointers.HitAll(Mouse.Position, hits);
        return hits.Exists(static hit => hit.Layer is Layers.UI or Layers.Default);
    }

    public static bool IsClickDownOverUI() => Mouse.Touch is { Phase: TouchPhase.Began } && Pointers.IsOverWidget;

    public static bool IsClickUpOverUI() => Mouse.Touch is { Phase: TouchPhase.Ended } && Pointers.IsOverWidget;
}
