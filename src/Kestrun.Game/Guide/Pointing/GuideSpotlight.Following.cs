namespace Kestrun.Game.Guide;

/// <summary>Finding the step's control again as windows open and close, and bringing it into view in its list.</summary>
public sealed partial class GuideSpotlight
{
    private const float ControlMargin = 16;

    private static readonly Vector2 MidScreenSize = new(240, 160);

    /// <summary>Whether the list is still gliding to the control.</summary>
    private bool scrolling;

    /// <summary>
    /// The player cannot scroll while a guide runs, so the list comes to the control: it glides until the section that holds the
    /// control starts at the top of the list, so that no card of it, nor of the section before, is cut under the list's header.
    /// It moves, too, where the light around the control would run past the list's edge.
    /// </summary>
    private void ScrollIntoView(Placement control, float glide)
    {
        if (control.Owner.GetInParent<ScrollView>() is not { Vertical: true } list)
            return;
        (Rect area, Rect view) = (control.ScreenRect, list.Viewport.ScreenRect);
        float room = list.Content.Size.Y - list.Viewport.Size.Y;
        if (room <= 0)
            return;
        Rect lit = Grown(area, ControlMargin);
        scrolling |= lit.Max.Y > view.Max.Y || lit.Min.Y < view.Min.Y;
        if (!scrolling)
            return;
        Rect section = SectionOf(control, list)?.ScreenRect ?? area;
        float lift = section.Height <= view.Height ? Math.Min(section.Min.Y, lit.Min.Y) - view.Min.Y : lit.Max.Y - view.Max.Y;
        float goal = Math.Clamp(list.VerticalPosition + lift / room, 0, 1);
        list.VerticalPosition += (goal - list.VerticalPosition) * glide;
        if (Math.Abs(goal - list.VerticalPosition) * room < 1)
            (list.VerticalPosition, scrolling) = (goal, false);
    }

    /// <summary>The row of the list that holds the control.</summary>
    private static Placement? SectionOf(Placement control, ScrollView list)
    {
        SceneObject? row = control.Owner;
        while (row is not null && row.Parent != list.Content.Owner)
            row = row.Parent;
        return row?.Get<Placement>();
    }

    private Rect FollowControl(float glide, bool search)
    {
        if (!Target.IsAlive() || !Target.Owner.ActiveInHierarchy)
            (Target, hold, scrolling) = (Control.Find(), null, false);
        if (Target is not null)
            ScrollIntoView(Target, glide);
        Vector2 middle = Canvas.Screen.Center;
        Rect control = Target?.ScreenRect ?? new Rect(middle - MidScreenSize / 2, middle + MidScreenSize / 2);
        Rect area = Grown(control, ControlMargin);
        Cover(Button, area);

        if (search || hold is null)
            hold = BestHold(control, area);
        (Vector2 at, Vector2 mirror) = hold.Value;
        Vector2 tip = control.At(at);
        Gesture = new Gesture(tip);
        Finger.Owner.Position = new Vector3(tip, 0);
        Finger.Owner.LocalScale = new Vector3(mirror, 1);
        return LightAround(control, area);
    }
}
