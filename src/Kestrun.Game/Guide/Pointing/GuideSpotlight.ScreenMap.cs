namespace Kestrun.Game.Guide;

/// <summary>The map of what the screen shows under the guide, and what hiding each part of it costs.</summary>
public sealed partial class GuideSpotlight
{
    /// <summary>
    /// How far in from a window's edge its frame runs, and what hiding it counts for against hiding a text: a frame that the
    /// speech lies across makes the window look broken, so it counts for more.
    /// </summary>
    private const float FrameWidth = 32;
    private const float FrameWeight = 3;

    /// <summary>Around the middle of a slot beside the road.</summary>
    private const float SlotMargin = 64;

    /// <summary>
    /// How far the tray reaches beyond the middles of its outer cells and its bin: to its frame at the sides and, with a turret's
    /// height, above; down its front below.
    /// </summary>
    private static readonly Vector2 GridBelow = new(84, 116);
    private static readonly Vector2 GridAbove = new(84, 88);

    private const string BlankSprite = "blank";
    private const string PanelSprite = "panel";

    /// <summary>The red dot that tells of something new, which counts as much as a text.</summary>
    private const string NoticeSprite = "dot";

    /// <summary>From this font size on, a text is a heading or a title, and hiding it counts twice.</summary>
    private const float HeadingSize = 40;
    private const float HeadingWeight = 2;

    /// <summary>
    /// Hiding a short text, such as a count or a price, counts as much as hiding a word of this area, in square logical pixels:
    /// a number half hidden is lost as a whole.
    /// </summary>
    private const float WordArea = 160 * 48;

    /// <summary>
    /// A control counts for less than a text, since what is left of it can still be found and pressed; one no wider than this
    /// counts as a text.
    /// </summary>
    private const float ControlWeight = 0.1f;
    private const float SmallControl = 128;

    /// <summary>
    /// A picture counts for less than a text or a control, since a glimpse of it is enough; an icon no wider than a small
    /// control counts as a text, since a glimpse of it is not.
    /// </summary>
    private const float PictureWeight = 0.1f;

    private readonly List<(Rect Area, float Weight, Seen Kind)> content = [];

    /// <summary>
    /// What a player should still see: the texts and controls under the guide, the floating badges, the frames of the windows,
    /// and on the battle the grid and the slots beside the road.
    /// </summary>
    private void CollectContent()
    {
        content.Clear();
        SceneObject? guide = Owner.GetInParent<UIBaseWindow>()?.Owner;
        foreach ((Component component, WidgetContext context) in Runtime.Current.Get<WidgetTree>().Collect())
        {
            if (context.Alpha < 0.1f || (guide is not null && component.Owner.IsWithin(guide)))
                continue;
            (Rect seen, float weight) = component switch
            {
                Label { Text.Length: > 0 } label => (TextArea(label), TextWeight(label)),
                Control control => (control.Placement.ScreenRect, IsSmall(control) ? 1 : ControlWeight),
                Image { Alpha: > 0.5f, Sprite.Name: NoticeSprite } notice => (notice.Placement.ScreenRect, 1),
                Image { Alpha: > 0.5f } picture when IsSeen(picture) =>
                    (picture.Placement.ScreenRect, IsIcon(picture) ? 1 : PictureWeight),
                Image picture => (picture.Placement.ScreenRect, 0f),
                _ => (default, 0f),
            };
            Rect shown = seen.Intersect(context.Clip).Intersect(Canvas.Screen);
            if (component is Image { Sprite.Name: PanelSprite } && !shown.IsEmpty)
                AddFrame(shown);
            else if (!shown.IsEmpty && Area(shown) < Area(Canvas.Screen) / 8)
                content.Add((shown, weight, Kind(component)));
            else if (IsBackdrop(component, shown))
                content.Clear();
        }
        if (IsBattleInView())
            CollectBattle();
        CollectSurroundings();
    }

    /// <summary>A text of the control that the step points at, or any other text or red dot.</summary>
    private Seen Kind(Component widget) => widget switch
    {
        Label when Target is { } target && target.IsAlive() && widget.Owner.IsWithin(target.Owner) => Seen.OwnText,
        Label => Seen.Text,
        Image { Sprite.Name: NoticeSprite } => Seen.Notice,
        _ => Seen.Other,
    };

    /// <summary>A window's edge: whatever lies across it looks as if it had slipped.</summary>
    private void AddFrame(Rect panel)
    {
        Vector2 width = Vector2.Min(new Vector2(FrameWidth), panel.Size / 2);
        content.Add((panel with { Max = new Vector2(panel.Min.X + width.X, panel.Max.Y) }, FrameWeight, Seen.Frame));
        content.Add((panel with { Min = new Vector2(panel.Max.X - width.X, panel.Min.Y) }, FrameWeight, Seen.Frame));
        content.Add((panel with { Max = new Vector2(panel.Max.X, panel.Min.Y + width.Y) }, FrameWeight, Seen.Frame));
        content.Add((panel with { Min = new Vector2(panel.Min.X, panel.Max.Y - width.Y) }, FrameWeight, Seen.Frame));
    }

    /// <summary>The merge grid, the slots and their turrets are the world's, not widgets, and what most guides show.</summary>
    private void CollectBattle()
    {
        MainGameMgr runner = MainGameMgr.instance;
        if (runner.GetCellsMgr.ScreenArea() is { IsEmpty: false } grid)
            content.Add((new Rect(grid.Min - GridBelow, grid.Max + GridAbove), 1, Seen.Other));
        if (Camera.Main is not { } camera)
            return;
        IReadOnlyList<MapTurretItem> slots = runner.mapTurret.GetTurretItem;
        for (int i = 0; i < slots.Count; i++)
        {
            Vector2 middle = camera.WorldToScreen(slots[i].Owner.Position).XY();
            Rect slot = new(middle - new Vector2(SlotMargin), middle + new Vector2(SlotMargin));
            content.Add((slot, slots[i].GetIsLock ? PictureWeight : 1, Seen.Other));
        }
    }

    /// <summary>Whether it is a small button, such as a round one, of which a part hidden is a good part.</summary>
    private static bool IsSmall(Control control) => Area(control.Placement.ScreenRect) <= SmallControl * SmallControl;

    private static bool IsIcon(Image picture) => Area(picture.Placement.ScreenRect) <= SmallControl * SmallControl;

    /// <summary>Whether a picture shows anything: the kit's blank one only catches the pointer.</summary>
    private static bool IsSeen(Image picture) => picture.Sprite is { Name: not BlankSprite };

    /// <summary>Whether it is the dim or the ground behind a window, which hides or dims all that lies before it.</summary>
    private static bool IsBackdrop(Component widget, Rect shown) =>
        widget is Image { Alpha: > 0.3f } picture && IsSeen(picture) && Area(shown) > Area(Canvas.Screen) * 0.9f
        && (widget.Owner.Get<UIBaseWindow>() is not null || widget.Owner.Parent?.Get<UIBaseWindow>() is not null);

    /// <summary>Whether the battle shows, with no window but the guide over it.</summary>
    private static bool IsBattleInView()
    {
        IReadOnlyList<UIBaseWindow> windows = UIManager.Instance.UIList;
        for (int i = 0; i < windows.Count; i++)
        {
            bool covers = windows[i] is { IsDestroyed: false, isShow: true } window && window.UIData.Uid is not
                (T_UIItem.UID.MAINFIGHT_VIEW or T_UIItem.UID.TIPS_LOG_VIEW or T_UIItem.UID.GUIDE_VIEW);
            if (covers)
                return false;
        }
        return true;
    }

    private static float TextWeight(Label label)
    {
        float weight = label.Layout.FontSize >= HeadingSize ? HeadingWeight : 1;
        return weight * Math.Max(1, WordArea / Math.Max(1, Area(TextArea(label))));
    }

    private static Rect TextArea(Label label)
    {
        Rect box = label.Placement.ScreenRect;
        Vector2 scale = box.Size / Vector2.Max(label.Placement.Size, Vector2.One);
        Vector2 size = Vector2.Min(box.Size, label.Layout.Size * scale);
        Vector2 min = box.Min + (box.Size - size) * label.Align.Fraction();
        return new Rect(min, min + size);
    }

    private enum Seen
    {
        Other,
        Text,
        OwnText,
        Notice,
        Frame,
    }
}
