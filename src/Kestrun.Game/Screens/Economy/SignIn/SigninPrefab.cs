namespace Kestrun.Game.Screens.Economy;

/// <summary>One week of the sign-in calendar, and the button that claims today's gift.</summary>
public sealed class SigninPrefab : Component
{
    private const int DaysPerWeek = 7;

    /// <summary>The rows of the gift that the button would claim; null once today's is claimed.</summary>
    private List<T_signIn>? curSign;

    [Setting] public Button btn_close { get; set; } = null!;
    [Setting] public Button btn_sign { get; set; } = null!;
    [Setting] public SceneObject go_sign_active { get; set; } = null!;
    [Setting] public SceneObject go_sign_dis { get; set; } = null!;
    [Setting] public SigninItemPrefab day1 { get; set; } = null!;
    [Setting] public SigninItemPrefab day2 { get; set; } = null!;
    [Setting] public SigninItemPrefab day3 { get; set; } = null!;
    [Setting] public SigninItemPrefab day4 { get; set; } = null!;
    [Setting] public SigninItemPrefab day5 { get; set; } = null!;
    [Setting] public SigninItemPrefab day6 { get; set; } = null!;

    // The seventh day is a fixed picture with two marks.
    [Setting] public SceneObject go_day7_today { get; set; } = null!;
    [Setting] public SceneObject go_day7_over { get; set; } = null!;

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    /// <summary>Shows the week of today's gift, claimed or not.</summary>
    public void Show()
    {
        bool isSigned = Player.CheckIsSignToday();
        (int week, int day) = ShownDay(isSigned);

        curSign = isSigned ? null : Config.signIn.GetData(week, day);
        go_sign_active.SetActive(!isSigned);
        go_sign_dis.SetActive(isSigned);
        go_day7_today.SetActive(day == DaysPerWeek && !isSigned);
        go_day7_over.SetActive(day == DaysPerWeek && isSigned);
        Loger.Log("curday:" + day);

        SigninItemPrefab[] days = Days;
        for (int i = 0; i < days.Length; i++)
            days[i].Show(Config.signIn[week, i + 1][0], day);
    }

    /// <summary>Shows the gifts of the week that <see cref="Show"/> would show, and nothing else: no chest is rolled.</summary>
    internal void Rehearse()
    {
        (int week, _) = ShownDay(Player.CheckIsSignToday());
        SigninItemPrefab[] days = Days;
        for (int i = 0; i < days.Length; i++)
            days[i].ShowGift(Config.signIn[week, i + 1][0]);
    }

    public void SignClickEvent()
    {
        if (!go_sign_active.ActiveSelf)
            return;
        if (!StartLogic.Instance.IsLink)
        {
            MessageBoxCtrl.Instance.ShowBtnType(MessageBoxCtrl.MsgBoxType.ONLY);
            MessageBoxCtrl.Instance.ShowBox(
                Config.tips.Text(T_tips.UID.tips_connect_collect), Config.tips.Text(T_tips.UID.tips_tips));
            return;
        }
        AudioManager.instance.PlaySound(SoundId.Confirm);
        Gain();
        Show();
    }

    public void Gain()
    {
        if (curSign is not [var gift, ..])
            return;
        Player.AddSign();
        ShopChestResultCtrl.Instance.ShowChest(gift.ChestID, gift.Chest_egg_id, 0);
        MainFightCtrl.Instance.CheckSign();
    }

    private SigninItemPrefab[] Days => [day1, day2, day3, day4, day5, day6];

    /// <summary>The week and the day, from 1, of today's gift, or of the last one claimed when today's is.</summary>
    private static (int Week, int Day) ShownDay(bool isSigned)
    {
        int signed = Player.signinData.Count;
        int index = isSigned ? signed - 1 : signed % PlayerSaveData.SignInDays;
        return (index / DaysPerWeek + 1, index % DaysPerWeek + 1);
    }

    public void CloseClickEvent() => Owner.Require<SigninView>().CloseWithSound();

    protected override void OnWake()
    {
        btn_close.Clicked += CloseClickEvent;
        btn_sign.Clicked += SignClickEvent;
    }
}
