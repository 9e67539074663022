/*
 * Ends a level by switching on one of three layouts. OnShow looks the parts up and wires the
 * buttons, Show chooses between the boost button and the already-boosted mark, and SetState,
 * reached through the controller, turns on the layout, plays its sound and, for the two banners,
 * starts the timer that closes the window. The hint panel gets no timer and stays until one of its
 * buttons is clicked. SetState and OnClick work on the fields that OnShow fills, so OnShow has to
 * run before them.
 */
using System.Globalization;

namespace Kestrun.Game.Screens.Progression;

/// <summary>The end of a level: a banner that closes itself, or a panel of hints on how to grow stronger.</summary>
public sealed class LevelfinishView : UIBaseWindow
{
    private const string Hint = "go_loseObjectsp/bg/content/container/failhintObject";
    private const int FirstTurretHintLevel = 10;
    private const int FirstTechnologyHintLevel = 50;
    private const float BannerSeconds = 1;

    /// <summary>Long enough to read where a lost boss has left the player.</summary>
    private const float BossNoteSeconds = 4;
    private const float ConfettiDelay = 0.25f;

    private readonly TimerSlot timer = new();
    private readonly TimerSlot timer2 = new();
    private SceneObject go_winObject = null!;
    private SceneObject go_loseObjectsp = null!;
    private SceneObject go_loseObject = null!;
    private SceneObject go_toButton1 = null!;
    private SceneObject go_toButton2 = null!;
    private SceneObject go_toButton3 = null!;
    private SceneObject go_isDouble = null!;
    private SceneObject go_upTowerItem = null!;
    private SceneObject go_upTechnology = null!;
    private SceneObject advice = null!;
    private Label bannerNote = null!;
    private Label panelNote = null!;
    private string noteFormat = "";
    private ParticleEmitter particle = null!;

    public override void OnShow()
    {
        base.OnShow();
        go_winObject = SwapChild("go_winObject");
        go_loseObjectsp = SwapChild("go_loseObjectsp");
        go_loseObject = SwapChild("go_loseObject");
        go_isDouble = SwapChild(Hint + "/go_isDouble");
        go_upTowerItem = SwapChild(Hint + " (1)");
        go_upTechnology = SwapChild(Hint + " (2)");
        advice = SwapChild("go_loseObjectsp/bg/advice");
        bannerNote = SwapText("go_loseObject/bossNote");
        panelNote = SwapText("go_loseObjectsp/bg/bossNote");
        // The banner label's own text serves as the format for both notes. It has to be read here,
        // before ShowWayBack overwrites it with a finished sentence.
        noteFormat = bannerNote.Text;
        particle = Swap<ParticleEmitter>("go_winObject/effect_level_finish/Controller");
        // Keeps the confetti still until timer2 starts it, a quarter of a second into the winning
        // banner.
        particle.Stop();
        go_toButton1 = Bind(Hint + "/Panel/go_toButton1");
        go_toButton2 = Bind(Hint + " (1)/Panel/go_toButton2");
        go_toButton3 = Bind(Hint + " (2)/Panel/go_toButton3");
        // These last two buttons are not kept in fields, because OnClick has nothing to open for
        // them and goes straight to closing.
        Bind(Hint + " (3)/Panel/go_toButton4");
        Bind("go_loseObjectsp/bg/go_Button");
    }

    public override void Show()
    {
        bool isBoosted = PlayerSaveData.Instance.CheckIsInAttackDouble();
        go_toButton1.SetActive(!isBoosted);
        go_isDouble.SetActive(isBoosted);
    }

    /// <param name="state">One of the states that <see cref="LevelfinishCtrl"/> names.</param>
    public void SetState(int state)
    {
        go_winObject.SetActive(state == LevelfinishCtrl.WonState);
        go_loseObjectsp.SetActive(state == LevelfinishCtrl.LostWithHintsState);
        go_loseObject.SetActive(state == LevelfinishCtrl.LostState);
        // A win passes 0, which hides the note even while BackFromBoss is still set.
        ShowWayBack(state == LevelfinishCtrl.WonState ? 0 : LevelfinishCtrl.Instance.BackFromBoss);
        switch (state)
        {
            case LevelfinishCtrl.WonState:
                AudioManager.instance.PlaySound(SoundId.WaveCleared);
                timer.OnceUnlessSet(BannerSeconds, OnClose);
                timer2.OnceUnlessSet(ConfettiDelay, particle.Play);
                break;
            case LevelfinishCtrl.LostWithHintsState:
                AudioManager.instance.PlaySound(SoundId.DefeatHints);
                // Both limits are inclusive: a player whose maxLevel is 30 sees the turret hint
                // but not the technology hint, and from 50 on both appear.
                go_upTowerItem.SetActive(PlayerSaveData.Instance.maxLevel >= FirstTurretHintLevel);
                go_upTechnology.SetActive(PlayerSaveData.Instance.maxLevel >= FirstTechnologyHintLevel);
                break;
            // Any number besides the first two states ends up here. Only LostState has a layout to
            // show; another value leaves all three off, yet the sound plays and the window still
            // closes.
            default:
                AudioManager.instance.PlaySound(SoundId.LevelLost);
                timer.OnceUnlessSet(LevelfinishCtrl.Instance.BackFromBoss > 0 ? BossNoteSeconds : BannerSeconds, OnClose);
                break;
        }
    }

    /// <summary>Says, after a lost boss, on which level the player now is and how to meet the boss again.</summary>
    private void ShowWayBack(int level)
    {
        string note = string.Format(CultureInfo.InvariantCulture, noteFormat, level);
        foreach (Label label in (Label[])[bannerNote, panelNote])
        {
            label.Text = note;
            label.Owner.SetActive(level > 0);
        }
        // The general advice and the note about the boss share the panel by turns: level 0 shows
        // the advice, level 12 shows the note with 12 in it.
        advice.SetActive(level == 0);
    }

    public void OnClick(SceneObject go)
    {
        if (go == go_toButton1)
            DoubleAttackCtrl.Instance.OpenWindow();
        else if (go == go_toButton2)
            TurretCtrl.Instance.OpenWindow();
        else if (go == go_toButton3)
            TechnologyShowCtrl.Instance.OpenWindow();
        // Each button closes this window, including those that have just opened another one.
        OnClose();
    }

    protected override void OnDisable()
    {
        // A pending close or confetti start must not fire once the window is hidden.
        timer.Cancel();
        timer2.Cancel();
        base.OnDisable();
    }

    /// <summary>
    /// Gives every button the same handler; OnClick tells them apart by comparing the clicked
    /// object with the ones returned here.
    /// </summary>
    private SceneObject Bind(string path)
    {
        SceneObject button = SwapChild(path);
        AddBtnClickListener(button, OnClick);
        return button;
    }
}
