/*
 * Binds the battle screen's objects, wires its buttons and keeps its labels current. OnShow binds
 * everything before the first checks of locks, dots and gold read it, and Show relies on those
 * bindings to refresh the turret dot and the build level. Show also registers the listeners
 * through which later changes of gold, turrets and goods arrive. OnRelease closes the menu, which
 * resumes a battle that the menu had paused, and stops the timers.
 */
namespace Kestrun.Game.Battle;

/// <summary>The screen that stays over the battle: purse, buy button, boosts and the ways to the other screens.</summary>
public sealed partial class MainFightView : UIBaseWindow
{
    private const string Controls = "Body/Maincontrollpanel/";

    private SceneObject body = null!;
    private SceneObject create = null!;
    private SceneObject turret = null!;
    private SceneObject keji = null!;
    private SceneObject addoubleattack = null!;
    private SceneObject addoubleincome = null!;
    private Label upTxt = null!;
    private Label levleTxt = null!;
    private FightSkillView fightSkill = null!;
    private Kits.GM? gm;
    private bool isListening;

    public SceneObject shopbutton { get; private set; } = null!;

    /// <summary>The level strip at the top of the screen.</summary>
    public SceneObject LevelStrip { get; private set; } = null!;

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    public override void OnShow()
    {
        base.OnShow();
        body = SwapChild("Body");
        upTxt = SwapText(Controls + "create/upTxt");
        levleTxt = SwapText(Controls + "create/levleTxt");
        LevelStrip = SwapChild("Body/levelprogressbar");
        SwapView<LevelView>("Body/levelprogressbar/content");
        SwapView<NewmonsterView>("Body/newmonsterobject");
        fightSkill = SwapView<FightSkillView>("Body/jineng");

        BindButtons();
        BindMenu();
        BindBoosts();
        BindPurse();
        BindDots();
        // Has to follow the binds: it switches buttons from BindButtons, entries from BindMenu and
        // dots from BindDots.
        CheckShowItem();

        ShowDoubleTime();
        // The empty event name sets text and color without the sparkle, and stores the present
        // amount in curGold for the next change to be compared with.
        updateGold("", null);
        CheckTechDot(isNew: false);
        CheckDot();
    }

    public override void Show()
    {
        base.Show();
        StartWatching();
        UpdateTowerRed();
        SetCreateLevel();
        // The refresh above runs on each Show, but the listeners are added once; adding them again
        // would run every handler twice per event.
        if (isListening)
            return;
        isListening = true;
        AddEventListener(EventMsg.TOWERDATA_UPDATE, (_, _) => SetCreateLevel());
        AddEventListener(EventMsg.GOLD_UPDATE, updateGold);
        foreach (string change in (string[])[EventMsg.GOODSDATA_UPDATE, EventMsg.PARTS_UPDATE, EventMsg.TOWERDATA_UPDATE])
            AddEventListener(change, (_, _) => UpdateTowerRed());
    }

    public override void OnRelease()
    {
        CloseMenu();
        // A timer left running would call into a released screen, and CheckShopDot could even arm
        // itself again.
        foreach (TimerSlot timer in (TimerSlot[])[doubletimeKey, hearttimeKey, adtimeKey, shopTimeKey])
            timer.Cancel();
    }

    public void SetCreateValue(int price)
    {
        upTxt.Text = $"{price}";
        // The gold text's color depends on whether the turret cost can be met, so a new price can
        // change it while the gold stays the same.
        updateGold("", null);
    }

    public void SetCreateLevel() => levleTxt.Text = $"LV.{Player.towerData.buildLevel}";

    public void SetShowBody(bool isShow) => body.SetActive(isShow);

    /// <inheritdoc cref="MainFightCtrl.ModelClick"/>
    public void ModelClick(int key)
    {
        // SkillKey has no button here and goes to the skill view below; an unknown key does
        // nothing.
        SceneObject? control = key switch
        {
            MainFightCtrl.BuyKey => create,
            MainFightCtrl.TurretKey => turret,
            MainFightCtrl.ShopKey => shopbutton,
            MainFightCtrl.AutoMergeKey => autocompose.Owner,
            MainFightCtrl.TechnologyKey => keji,
            MainFightCtrl.DoubleAttackKey => addoubleattack,
            _ => null,
        };
        if (control is not null)
        {
            Pointers.Submit(control);
            // Runs the button's handler directly; if none is attached, only the submit above
            // happens.
            GetBtnTrigger(control).onClick?.Invoke(control);
        }
        else if (key == MainFightCtrl.SkillKey)
        {
            fightSkill.ModelClick();
        }
    }

    private void BindButtons()
    {
        create = SwapChild(Controls + "create");
        // Wired without Bind, so this click handler plays no sound of its own.
        AddBtnClickListener(create, _ => MainGameMgr.instance.CreateCell());
        turret = Bind(Controls + "turret", () => TurretCtrl.Instance.OpenWindow());
        shopbutton = Bind(Controls + "shopbutton", () => ShopCtrl.Instance.OpenWindow());
        addoubleattack = Bind(Controls + "addoubleattack", () => DoubleAttackCtrl.Instance.OpenWindow());
        addoubleincome = Bind(Controls + "addoubleincome", () => DoubleGoldCtrl.Instance.OpenWindow());
        keji = Bind("Body/zhuoshang/keji", OpenTechnology);
        Bind("Body/shijie", OpenMap, SoundId.PageTurn);

        SceneObject gmBtn = SwapChild("GmButton");
        AddBtnClickListener(gmBtn, _ => OpenCheats());
        // Shown in Editor and Debug only, whereas the frame counter below is hidden only in
        // Release.
        gmBtn.SetActive(StartLogic.WorkMode is AppConst.WorkModeDef.Editor or AppConst.WorkModeDef.Debug);

        // The frame counter is for those who work on the game; a player never sees it.
        SwapChild("FrameCounter").SetActive(StartLogic.WorkMode != AppConst.WorkModeDef.Release);
    }

    /// <summary>
    /// Plays the sound before the action, and returns the button so that callers can keep it for
    /// locking or for ModelClick.
    /// </summary>
    private SceneObject Bind(string path, Action action, int sound = SoundId.Open)
    {
        SceneObject button = SwapChild(path);
        AddBtnClickListener(button, _ =>
        {
            AudioManager.instance.PlaySound(sound);
            action();
        });
        return button;
    }

    private void OpenTechnology()
    {
        TechnologyShowCtrl.Instance.OpenWindow();
        // Opening the window puts the dot out whatever is still waiting; it stays out until
        // CheckTechDot runs again.
        kejiRed.SetActive(false);
    }

    private static void OpenMap()
    {
        MapCtrl.Instance.OpenWindow();
        MapCtrl.Instance.SetShowCloseBtn(true);
    }

    private void OpenCheats()
    {
        // The first levels' guides count on the gold and turrets that the player has.
        const int lastGuidedLevel = 3;
        // The panel is bound on the first click and reused. At level 3 a click shows nothing; from
        // level 4 on it opens the panel.
        gm ??= SwapView<Kits.GM>("GmButton/GM");
        if (Player.curLevel > lastGuidedLevel)
            gm.SetShow();
    }
}
