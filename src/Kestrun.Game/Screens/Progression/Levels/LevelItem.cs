/*
 * Draws one level on the strip, placed by its distance from the current level. LevelView creates
 * the markers and calls SetData to dress and place them, Update3 to dress them again, and Play to
 * slide them when the level changes. currLevel holds the level that the marker was last placed
 * for, not the one it was last dressed for, and Play relies on that.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>One level's marker on the <see cref="LevelView"/>.</summary>
public sealed class LevelItem : UIViewBase
{
    /// <summary>A marker this far from the current one waits unseen, to grow in at the strip's end.</summary>
    public const int WaitingSlot = 3;

    private const int LastSlot = WaitingSlot - 1;
    private const float SlotWidth = 100;
    private const float CurrentScale = 1.2f;
    private const float SlideSeconds = 1;

    private SceneObject go_bossTips = null!;
    private SceneObject go_bg1 = null!;
    private SceneObject go_bg2 = null!;
    private SceneObject go_bg3 = null!;
    private SceneObject go_bg4 = null!;
    private SceneObject go_box = null!;
    private SceneObject finger = null!;
    private Label la_num = null!;
    private int currLevel;

    public int myLevel { get; private set; }

    private int index => myLevel - currLevel;

    public override void OnShow()
    {
        go_bossTips = SwapChild("go_bossTips");
        go_bg1 = SwapChild("go_bg1");
        go_bg2 = SwapChild("go_bg2");
        go_bg3 = SwapChild("go_bg3");
        go_bg4 = SwapChild("go_bg4");
        go_box = SwapChild("go_box");
        finger = SwapChild("go_bossTips/finger");
        la_num = SwapText("la_num");
        AddBtnClickListener(go_bossTips, OnClick);
    }

    /// <summary>Dresses the marker and puts it in its place.</summary>
    public void SetData(int myLevel, int currLevel)
    {
        (this.myLevel, this.currLevel) = (myLevel, currLevel);
        Update2(myLevel, currLevel);
        // Markers beyond the last slot are clamped onto it at scale 0: with level 10 current,
        // level 13 sits unseen at x 200, where level 12 shows, ready to grow in there.
        Owner.LocalPosition = new Vector3(SlotWidth * Math.Clamp(index, -LastSlot, LastSlot), 0, 0);
        Owner.LocalScale = new Vector3(index == 0 ? CurrentScale : Math.Abs(index) > LastSlot ? 0 : 1);
    }

    /// <summary>Dresses the marker without moving it.</summary>
    public void Update2(int myLevel, int currLevel)
    {
        PlayerSaveData player = PlayerSaveData.Instance;
        T_mapChapterNormal level = Config.mapChapterNormal[myLevel];
        bool isBoss = level.IsBoss == 1;
        // The first level of a chapter shares the boss's background, whether or not it is the
        // current level.
        bool isSpecial = isBoss || myLevel == level.ChapterLimit[0];
        bool isPrize = isBoss && myLevel > player.maxLevel;
        go_bg1.SetActive(!isSpecial && myLevel != currLevel);
        go_bg2.SetActive(!isSpecial && myLevel == currLevel);
        go_bg3.SetActive(isSpecial);
        go_bg4.SetActive(myLevel == level.ChapterLimit[1]);
        go_box.SetActive(isPrize);
        la_num.Owner.SetActive(!isPrize);
        la_num.Text = $"{level.Chapter}";
        // The way back shows only on a boss that is the player's highest level, while the player
        // stands exactly one level below it.
        go_bossTips.SetActive(isBoss && myLevel == player.maxLevel && myLevel == player.curLevel + 1);
        // OnClick sets bossWayBack to 2, so the finger is gone the next time the marker is
        // dressed.
        finger.SetActive(player.bossWayBack == 1);
    }

    public void Update3(int currLevel) => Update2(myLevel, currLevel);

    /// <summary>Slides one step, so that the new level comes to the middle.</summary>
    public void Play(int newLevel)
    {
        // Only the direction is kept, so the slide is one slot long however far apart the levels
        // are.
        int step = Math.Sign(newLevel - currLevel);
        if (step == 0)
            return;
        // This leaves currLevel as it was, so index below is still the offset from before the
        // step.
        Update3(newLevel);
        // From level 10 to 11, level 13 grows in place at x 200 and level 8 shrinks in place at
        // -200, while levels 9 to 12 move 100 to the left; on the way 11 grows to 1.2 and 10
        // shrinks to 1.
        if (index == step * WaitingSlot)
        {
            Owner.ScaleTo(1, SlideSeconds);
        }
        else if (index == -step * LastSlot)
        {
            Owner.ScaleTo(0, SlideSeconds);
        }
        else
        {
            if (index == step || index == 0)
                Owner.ScaleTo(index == 0 ? 1 : CurrentScale, SlideSeconds);
            // After a forward slide, SetData stores the new level and sets the marker exactly in
            // its slot.
            Owner.MoveLocalXTo(Owner.LocalPosition.X - step * SlotWidth, SlideSeconds)
                .OnComplete(step > 0 ? () => SetData(myLevel, newLevel) : null);
        }
    }

    public void UnShowBossTips() => go_bossTips.SetActive(false);

    /// <summary>Challenges the boss that the player fell back from.</summary>
    public void OnClick(SceneObject go)
    {
        if (PlayerSaveData.Instance.curLevel == myLevel)
            return;
        PlayerSaveData.Instance.bossWayBack = 2;
        MainGameMgr.instance.PlayBoss(myLevel);
        UnShowBossTips();
    }

    /// <summary>
    /// A slide still running at release would otherwise go on changing the marker's place and
    /// scale.
    /// </summary>
    public override void OnRelease() => Owner.KillTweens();
}
