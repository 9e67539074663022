namespace Kestrun.Game.Battle;

// The menu that slides in from the edge.
public sealed partial class MainFightView
{
    private const string MenuEntry = "Body/extrafunction/content/functionobject";
    private const float SlideSeconds = 0.2f;

    private SceneObject extrafunction = null!;
    private SceneObject hide = null!;
    private SceneObject left = null!;
    private SceneObject right = null!;
    private SceneObject richang = null!;
    private SceneObject qiandao = null!;
    private SceneObject paihang = null!;
    private bool isMoreIn;
    private Tween? moreAction;

    private void BindMenu()
    {
        extrafunction = SwapChild("Body/extrafunction");
        left = SwapChild("Body/left");
        right = SwapChild("Body/right");
        Bind("Body/gengduo", MoreCallback);
        hide = Bind("Body/extrafunction/hide", MoreCallback);
        hide.SetActive(false);

        BindEntry("", () => OptionCtrl.Instance.OpenWindow());
        richang = BindEntry(" (1)", () => MissionCtrl.Instance.OpenWindow());
        qiandao = BindEntry(" (2)", () => SigninCtrl.Instance.OpenWindow());
        paihang = BindEntry(" (3)", () => RankCtrl.Instance.OpenWindow());
        BindEntry(" (4)", () => LlibraryCtrl.Instance.OpenWindow(), SoundId.Codex);
    }

    private SceneObject BindEntry(string suffix, Action open, int sound = SoundId.Open)
    {
        return Bind(MenuEntry + suffix, Choose, sound);

        void Choose()
        {
            SlideMenu(isIn: false);
            open();
        }
    }

    private void MoreCallback() => SlideMenu(!isMoreIn);

    /// <summary>Lets go of the battle if the menu holds it, for a screen that goes away with its menu out.</summary>
    private void CloseMenu()
    {
        if (isMoreIn)
            MainGameMgr.instance.SetContinueGame();
        isMoreIn = false;
    }

    // The menu covers the battle as a window does, and a player reading it must not lose the level meanwhile.
    private void SlideMenu(bool isIn)
    {
        if (isIn != isMoreIn)
        {
            if (isIn)
                MainGameMgr.instance.PauseGame();
            else
                MainGameMgr.instance.SetContinueGame();
        }
        isMoreIn = isIn;
        hide.SetActive(isIn);
        fightSkill.SetActive(!isIn);
        moreAction?.Kill();
        moreAction = extrafunction.MoveTo(extrafunction.Position with { X = (isIn ? left : right).Position.X }, SlideSeconds);
    }
}
