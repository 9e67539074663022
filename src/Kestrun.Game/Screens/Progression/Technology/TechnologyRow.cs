namespace Kestrun.Game.Screens.Progression;

/// <summary>A pooled row of a technology window's list.</summary>
public abstract class TechnologyRow : Component
{
    /// <summary>Hides the row, which frees it for the pool.</summary>
    public void Clear() => Owner.SetActive(false);
}
