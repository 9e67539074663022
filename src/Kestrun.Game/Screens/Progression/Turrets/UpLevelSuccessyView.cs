/*
 * Plays the celebration of a level that the family has already gained. SetData fills in the texts
 * and attribute rows, lets the layout place the rows, and then has AnimationInit set the starting
 * pose before three methods insert their tweens into the shared sequence, quence. The times in
 * those methods are seconds on that one timeline, so moving one step can break its fit with the
 * others. OnShow must have bound the scene objects beforehand.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>Celebrates an upgrade: the star badge flips to the new level, then each attribute counts up.</summary>
public sealed class UpLevelSuccessyView : SequencedWindow, IFamilyWindow
{
    private readonly List<AttributeItem2> attributeItem2s = [];
    private SceneObject go_box = null!;
    private FadeGroup group_title = null!;
    private Label la_name = null!;
    private SceneObject go_turretobject = null!;
    private Image sp_icon = null!;
    private SceneObject go_anima1 = null!;
    private SceneObject go_anima2 = null!;
    private ColumnLayout verticalLayout = null!;
    private FadeGroup group_star = null!;
    private Label la_level = null!;
    /// <summary>
    /// Kept in a field because the badge callback reads it long after SetData has returned.
    /// </summary>
    private int level;

    /// <summary>The values at the previous level and now.</summary>
    public static List<AttributePair> GetShowAtrtribute(TowerInfo info) =>
        AttributePair.Zip(info.ShowAttributes2(info.GetLastTable()), info.ShowAttributes2(info.table));

    public override void OnShow()
    {
        base.OnShow();
        go_box = SwapChild("bg/go_box");
        group_title = Swap<FadeGroup>("go_titleobject");
        la_name = SwapText("go_titleobject/la_name");
        go_turretobject = SwapChild("go_turretobject");
        sp_icon = SwapImage("go_turretobject/sp_icon");
        go_anima1 = SwapChild("attributeobject/go_anima1");
        go_anima2 = SwapChild("attributeobject/go_anima2");
        verticalLayout = SwapVLayoutGroup("attributeobject/go_list");
        group_star = Swap<FadeGroup>("go_iconimage");
        la_level = SwapText("go_iconimage/la_level");
        AddBtnClickListener(SwapChild("go_close"), OnClick);
    }

    /// <param name="info">A family that has already gained its level.</param>
    public void SetData(TowerInfo? info)
    {
        if (info is null)
            return;
        level = info.level;
        la_name.Text = QualityName.Of(info.table);
        UIUtil.SetTowerImg(sp_icon, info.table.Science_icon);
        // The layout must be on for the rebuild, which gives each row its height in the list.
        // AnimationInit switches it off again, so that it does not pull the rows back while they
        // slide.
        verticalLayout.Enabled = true;
        UIUtil.CreateObjectPool(
            GetShowAtrtribute(info), attributeItem2s, verticalLayout.Owner, nameof(AttributeItem2), BundleName.Turret, this, []);
        Layout.RebuildNow(verticalLayout.Owner);
        AnimationInit();
        AddAnimation1();
        AddAnimation2();
        AddAnimation3();
    }

    public void OnClick(SceneObject go) => OnClose();

    private void AnimationInit()
    {
        ClearAnimation();
        group_title.Owner.LocalScale = new Vector3(1.1f);
        group_title.Alpha = 0.5f;
        go_box.SetActive(false);
        verticalLayout.Enabled = false;
        foreach (AttributeItem2 row in attributeItem2s)
        {
            row.Owner.GetOrAdd<FadeGroup>().Alpha = 0;
            // Only X changes: the row waits at go_anima1 but keeps the Y that the layout gave it,
            // and AddAnimation2 later moves it to the X of go_anima2.
            row.Owner.Position = row.Owner.Position with { X = go_anima1.Position.X };
        }
        group_star.Alpha = 0;
        group_star.Owner.LocalScale = new Vector3(5);
        group_star.Owner.LocalRotation = Quaternion.Identity;
        // The badge starts on the previous level: for a family now at level 4 it reads 3 until the
        // flip ends.
        la_level.Text = $"{level - 1}";
    }

    /// <summary>The turret and the title pulse.</summary>
    private void AddAnimation1()
    {
        quence.Insert(0.1f, go_turretobject.ScaleTo(1, 0.2f).WithEase(Ease.OutBack))
            .Insert(0.3f, go_turretobject.ScaleTo(1.1f, 0.2f))
            .Insert(0.3f, group_title.FadeTo(1, 0.5f));
        // By 0.5 s the turret has grown to 1.1, the scale AnimationInit gave the title, so from
        // here both shrink, swell and settle at 1 in step, ending at 1.1 s.
        foreach (SceneObject pulsing in new[] { go_turretobject, group_title.Owner })
        {
            quence.Insert(0.5f, pulsing.ScaleTo(1, 0.2f))
                .Insert(0.7f, pulsing.ScaleTo(1.1f, 0.2f))
                .Insert(0.9f, pulsing.ScaleTo(1, 0.2f));
        }
    }

    /// <summary>The rows slide in and later count up, one after another.</summary>
    private void AddAnimation2()
    {
        quence.InsertCallback(0.5f, () => go_box.SetActive(true));
        foreach ((int index, AttributeItem2 row) in attributeItem2s.Index())
        {
            // Rows start 0.15 s apart, which is also how long a slide lasts, so one arrives as the
            // next sets off. The row at index 2 slides from 0.7 to 0.85 s and counts up at 2.6 s.
            float at = 0.4f + 0.15f * index;
            quence.Insert(at, row.Owner.MoveTo(row.Owner.Position with { X = go_anima2.Position.X }, 0.15f))
                .Insert(at, FadeIn(row.Owner.GetOrAdd<FadeGroup>(), 0.15f))
                .InsertCallback(2 + 0.3f * index, row.PlayAnimation);
        }
    }

    /// <summary>The badge lands and flips.</summary>
    private void AddAnimation3()
    {
        SceneObject badge = group_star.Owner;
        // The two turns run back to back, from 1.15 to 1.45 s and on to 1.75 s, and the number
        // changes just as the second one ends.
        quence.Insert(0.5f, FadeIn(group_star, 0.4f))
            .Insert(0.5f, badge.ScaleTo(1, 0.3f))
            .Insert(1, badge.ScaleTo(2, 0.3f))
            .Insert(1.15f, badge.RotateLocalTo(new Vector3(0, 180, 0), 0.3f))
            .Insert(1.3f, badge.ScaleTo(1, 0.3f))
            .Insert(1.45f, badge.RotateLocalTo(new Vector3(0, 350, 0), 0.3f))
            .InsertCallback(1.75f, () =>
            {
                la_level.Text = $"{level}";
                AudioManager.instance.PlaySound(SoundId.LevelBadge);
            });
    }

    /// <summary>
    /// The getter returns a fixed 0.1 instead of the group's own alpha, so a group hidden at 0
    /// starts its fade from 0.1.
    /// </summary>
    private static Tween FadeIn(FadeGroup group, float seconds) => Tween.To(() => 0.1f, alpha => group.Alpha = alpha, 1, seconds);
}
