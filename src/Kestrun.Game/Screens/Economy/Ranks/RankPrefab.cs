/*
 * Runs the tabs and buttons of the leaderboard window. Show asks for the level board at each
 * opening and selects that tab, while the power board is requested only when its tab is first
 * turned to. Tab changes reach OnToggleClick, which draws the rows already held; the replies
 * redraw them later. Refresh redraws the selected tab without asking the server, which is how a
 * rename becomes visible.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>The content of the leaderboard window: a tab for levels and one for power, above the player's own row.</summary>
public sealed partial class RankPrefab : Component
{
    private static readonly IReadOnlyList<T_tips.UID> HelpLines =
    [
        T_tips.UID.tips_rank_hint_1, T_tips.UID.tips_rank_hint_2, T_tips.UID.tips_rank_hint_3,
        T_tips.UID.tips_rank_hint_4, T_tips.UID.tips_rank_hint_5, T_tips.UID.tips_rank_hint_6,
    ];

    [Setting] public Toggle? to_level { get; set; }
    [Setting] public Toggle? to_power { get; set; }
    [Setting] public Button btn_power_tips { get; set; } = null!;
    [Setting] public Button btn_change_name { get; set; } = null!;
    [Setting] public Button btn_close { get; set; } = null!;

    /// <summary>Turns from a request until a reply comes.</summary>
    [Setting] public SceneObject circle { get; set; } = null!;

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    public void Show()
    {
        isRankPower = false;
        circle.SetActive(true);
        StartLogic.Instance.GetRankLevel((_, text) => Receive(text, Levellist, ref itemLevel, go_level, ShowLevel));
        // The listeners go before the toggles are set by code, and ShowAll adds them back only
        // after selecting the level tab. Otherwise these changes would count as clicks, with a
        // sound and an extra draw, and each showing would add another set of listeners.
        RemoveAllToggleListenner();
        to_level?.IsOn = false;
        to_power?.IsOn = false;
        ShowAll();
    }

    public void ShowAll()
    {
        to_level?.IsOn = true;
        ShowLevel();
        AddAllToggleListenner();
        ShowName();
    }

    public void Refresh()
    {
        if (to_level is { IsOn: true })
            ShowLevel();
        if (to_power is { IsOn: true })
            ShowPower();
        ShowName();
    }

    /// <summary>Offers the one free rename while it is unused.</summary>
    public void ShowName() => btn_change_name.Owner.SetActive(Player.IsChangeName == 0);

    public void OnToggleClick(Toggle toggle, bool value)
    {
        // A toggle reports being turned off as well; only the one turned on may draw its board.
        if (!value)
            return;
        AudioManager.instance.PlaySound(SoundId.PageTurn);
        if (toggle == to_level)
        {
            ShowLevel();
            return;
        }
        // The circle turns only if a request went out just now; on later visits to the tab no
        // reply would come to stop it.
        if (CheckGetRankPower())
            circle.SetActive(true);
        ShowPower();
    }

    public void AddAllToggleListenner()
    {
        AddToggleListener(to_level);
        AddToggleListener(to_power);
    }

    public void RemoveAllToggleListenner()
    {
        RemoveToggleListenner(to_level);
        RemoveToggleListenner(to_power);
    }

    /// <summary>
    /// For a missing toggle nothing is subscribed, so the lambda never runs with null.
    /// </summary>
    public void AddToggleListener(Toggle? toggle) => Checked(toggle)?.ValueChanged += value => OnToggleClick(toggle!, value);

    /// <summary>
    /// Each subscription is a new lambda that is not kept, so it can't be taken off singly; this
    /// clears the toggle's listeners altogether.
    /// </summary>
    public void RemoveToggleListenner(Toggle? toggle) => Checked(toggle)?.RemoveAllListeners();

    public void PowerTipsEvent()
    {
        MessageBoxRankCtrl.Instance.ShowBtnType(MessageBoxCtrl.MsgBoxType.ONLY);
        MessageBoxRankCtrl.Instance.ShowBox(
            string.Join('\n', HelpLines.Select(Config.tips.Text)), Config.tips.Text(T_tips.UID.tips_system_hint));
    }

    public void ChangeNameClickEvent()
    {
        AudioManager.instance.PlaySound(SoundId.Open);
        RankChangeCtrl.Instance.OpenWindow();
    }

    public void CloseClickEvent() => Owner.Require<RankView>().CloseWithSound();

    protected override void OnWake()
    {
        btn_power_tips.Clicked += PowerTipsEvent;
        btn_close.Clicked += CloseClickEvent;
        btn_change_name.Clicked += ChangeNameClickEvent;
    }

    private static Toggle? Checked(Toggle? toggle)
    {
        // A toggle missing from the template is logged and passed on as null, which the callers
        // skip, so the rest of the window still works.
        if (toggle is null)
            Loger.Error("rankView预制件没有添加相应Toggle");
        return toggle;
    }
}
