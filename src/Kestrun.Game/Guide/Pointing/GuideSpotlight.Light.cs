namespace Kestrun.Game.Guide;

/// <summary>The opening in the shade around what the step points at.</summary>
public sealed partial class GuideSpotlight
{
    /// <summary>How far the light's glow shines beyond its edge.</summary>
    private const float GlowReach = 12;

    /// <summary>
    /// The light keeps a margin around the control, but draws in to the control's edge on a side where its glow would shine
    /// over a text beside it, such as the heading of the section that the control begins, or a count under a button.
    /// </summary>
    private Rect LightAround(Rect control, Rect area)
    {
        (Vector2 below, Vector2 above) = (new Vector2(ControlMargin), new Vector2(ControlMargin));
        foreach ((Rect seen, _, Seen kind) in content)
        {
            if (kind is not (Seen.Text or Seen.OwnText) || area.Contains(seen.Center))
                continue;
            bool acrossX = seen.Min.X < control.Max.X && seen.Max.X > control.Min.X;
            bool acrossY = seen.Min.Y < control.Max.Y && seen.Max.Y > control.Min.Y;
            if (acrossX && seen.Min.Y >= control.Max.Y)
                above.Y = Math.Min(above.Y, seen.Min.Y - control.Max.Y - GlowReach);
            if (acrossX && seen.Max.Y <= control.Min.Y)
                below.Y = Math.Min(below.Y, control.Min.Y - seen.Max.Y - GlowReach);
            if (acrossY && seen.Min.X >= control.Max.X)
                above.X = Math.Min(above.X, seen.Min.X - control.Max.X - GlowReach);
            if (acrossY && seen.Max.X <= control.Min.X)
                below.X = Math.Min(below.X, control.Min.X - seen.Max.X - GlowReach);
        }
        return new Rect(control.Min - Vector2.Max(below, Vector2.Zero), control.Max + Vector2.Max(above, Vector2.Zero));
    }
}
