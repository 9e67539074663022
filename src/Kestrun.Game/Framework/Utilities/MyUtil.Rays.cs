namespace Kestrun.Game.Framework;

public static partial class MyUtil
{
    private static readonly LayerMask SolidLayers = ~Layers.Mask("effect", "Bulleteff1", "Bulleteff2", "Pitfall");
    private static readonly LayerMask SightLayers = SolidLayers & ~Layers.Mask("Water2");
    private static readonly LayerMask SceneryLayers = SolidLayers & ~Layers.Mask("player", "enemy");

    private static bool DrawsRays => StartLogic.WorkMode == AppConst.WorkModeDef.Editor;

    /// <summary>Whether the target is the first thing on a line of sight of that length in the x-y plane.</summary>
    /// <param name="colortype">1 draws the editor's debug line yellow, anything else red.</param>
    public static bool Check2DRayTarget(SceneObject target, SceneObject myTrans, int colortype, float dis)
    {
        Ray ray = FlatRay(myTrans.Position, target.Position);
        if (!ray.Cast(out RayHit hit, dis, SightLayers))
            return false;
        if (DrawsRays)
            DebugRays.DrawLine(ray.Origin, hit.Object.Position, colortype == 1 ? Color.Yellow : Color.Red);
        return hit.Object == target;
    }

    /// <summary>The first hit towards a point in the x-y plane: on the named layer or, without one, on the scenery.</summary>
    public static RayHit? Get2DRayTarget(Vector3 target, Vector3 myTrans, float dis, int colortype = 0, string Layer = "")
    {
        Ray ray = FlatRay(myTrans, target);
        if (DrawsRays)
            DebugRays.DrawRay(ray.Origin, ray.Direction, Color.Blue);
        return ray.Cast(out RayHit hit, dis, Layer.Length > 1 ? Layers.Mask(Layer) : SceneryLayers) ? hit : null;
    }

    private static Ray FlatRay(Vector3 start, Vector3 aim) => new(start with { Z = 0 }, (aim - start) with { Z = 0 });
}
