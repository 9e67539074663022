namespace Kestrun.Engine.Graphics;

/// <summary>Something that cameras draw.</summary>
public abstract class Renderer : Component
{
    [Setting] public Material Material { get; set; } = new();

    /// <summary>Orders the flat and see-through things of one camera: higher draws later.</summary>
    [Setting] public int SortOrder { get; set; }

    /// <summary>How much its object is enlarged in the world, for what keeps its shape: particles, glows, shadows.</summary>
    public float WorldScale => Owner.WorldMatrix.X.AsVector3().Length();

    protected override void OnEnable() => ComponentSet<Renderer>.Current.Add(this);

    protected override void OnDisable() => ComponentSet<Renderer>.Current.Remove(this);
}
