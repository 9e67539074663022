/*
 * Introduces a new monster with a small card that opens into a large one. Each LEVEL_START runs
 * UpdateData, which either fills both cards through SetData or hides the view. Clicking the small
 * card slides the large one to the left marker and raises go_hide, whose click sends it back to
 * the right marker. Both slides share moreAction, so a new one replaces the one before.
 */
namespace Kestrun.Game.Battle;

/// <summary>The card that introduces a monster on the level where the player first meets it.</summary>
public sealed class NewmonsterView : UIViewBase
{
    private const float SlideSeconds = 0.2f;

    private SceneObject go_shrinkObject = null!;
    private SceneObject go_spreadObject = null!;
    private SceneObject go_hide = null!;
    private SceneObject go_right = null!;
    private SceneObject go_left = null!;
    private Image sp_monstericon = null!;
    private Image sp_monstericon2 = null!;
    private Label la_monstername = null!;
    private Label la_monsterfeatures = null!;
    private Label la_monsterdesc = null!;
    private Tween? moreAction;

    public T_record? info { get; private set; }

    public override void OnShow()
    {
        go_shrinkObject = SwapChild("go_shrinkObject");
        go_spreadObject = SwapChild("go_spreadObject");
        go_hide = SwapChild("go_hide");
        go_right = SwapChild("go_right");
        go_left = SwapChild("go_left");
        sp_monstericon = SwapImage("go_shrinkObject/sp_monstericon");
        sp_monstericon2 = SwapImage("go_spreadObject/sp_monstericon2");
        la_monstername = SwapText("go_spreadObject/la_monstername");
        la_monsterfeatures = SwapText("go_spreadObject/la_monsterfeatures");
        la_monsterdesc = SwapText("go_spreadObject/la_monsterdesc");
        // Stays hidden until a level start finds a monster to introduce.
        Owner.SetActive(false);
        go_hide.SetActive(false);
        AddBtnClickListener(go_shrinkObject, OnClick);
        AddBtnClickListener(go_hide, OnClick2);
        AddEventListener(EventMsg.LEVEL_START, UpdateData);
    }

    public void UpdateData(string e, object? data)
    {
        PlayerSaveData player = PlayerSaveData.Instance;
        // Only the player's furthest level counts: replaying level 5 with a maxLevel of 8 hides
        // the card.
        if (player.curLevel == player.maxLevel && NewMonster(player.maxLevel) is { } monster)
        {
            SetData(monster);
        }
        else
        {
            // Left up, the catcher would come back with the next card.
            go_hide.SetActive(false);
            Owner.SetActive(false);
        }
    }

    /// <summary>
    /// Null when no row unlocks at this level; if several do, the first one found is taken.
    /// </summary>
    public T_record? NewMonster(int level) => Config.record.itemData.Values.FirstOrDefault(row => row.Unlock_level == level);

    public void SetData(T_record? t_Record)
    {
        // Null leaves the card and info as they were.
        if (t_Record is null)
            return;
        info = t_Record;
        Owner.SetActive(true);
        go_shrinkObject.SetActive(true);
        go_spreadObject.SetActive(false);
        // Puts the large card back at the right marker, since the last one may have been left open
        // at the left.
        go_spreadObject.LocalPosition = go_right.LocalPosition;
        UIUtil.SetSprite(sp_monstericon, BundleName.Monster2, info.Monster_icon);
        UIUtil.SetSprite(sp_monstericon2, BundleName.Monster2, info.Monster_icon);
        la_monstername.Text = info.Record_name;
        la_monsterfeatures.Text = info.Describe3;
        la_monsterdesc.Text = info.Describe4;
    }

    /// <summary>Slides the large card out.</summary>
    public void OnClick(SceneObject go)
    {
        go_shrinkObject.SetActive(false);
        go_spreadObject.SetActive(true);
        go_hide.SetActive(true);
        SlideTo(go_left);
    }

    /// <summary>Slides it back.</summary>
    public void OnClick2(SceneObject go)
    {
        go_hide.SetActive(false);
        // The small card returns only when the slide has ended, so the two do not overlap on the
        // way.
        SlideTo(go_right).OnComplete(() => go_shrinkObject.SetActive(true));
    }

    private Tween SlideTo(SceneObject marker)
    {
        // Stops a slide still under way, or two tweens would pull the same card to different
        // markers.
        moreAction?.Kill();
        return moreAction = go_spreadObject.MoveLocalXTo(marker.LocalPosition.X, SlideSeconds);
    }
}
