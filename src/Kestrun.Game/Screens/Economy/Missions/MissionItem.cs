/*
 * Shows one mission and lets the player claim it. SetData stores the record, switches the groups
 * by its status and writes its progress; a tap goes through Claim, which asks the record to pay
 * out. Only a successful claim opens the reward popup and saves the list.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>One mission's row: its goal, progress and reward.</summary>
public sealed class MissionItem : UIViewBase
{
    private SceneObject go_disactiveObject = null!;
    private SceneObject go_activeObject = null!;
    private SceneObject go_highlightObject = null!;
    private SceneObject go_highlightImage = null!;
    private SceneObject go_disactivetext = null!;
    private Label la_rewardnum = null!;
    private Label la_missiondesc = null!;
    private Label la_missionprogress = null!;
    private Image sp_mask = null!;

    /// <summary>
    /// Unset until SetData, so UpdateData and OnClick need a filled row.
    /// </summary>
    public DailyInfo dailyInfo { get; private set; } = null!;

    /// <summary>Credits a mission's current step and gives what it paid, or null. The caller saves the list.</summary>
    public static ItemData? Claim(DailyInfo mission)
    {
        // Read first: a claim moves the mission on to its next step.
        int[] reward = mission.tabel().Reward;
        // The reward array holds the goods id and then the count. GetReceive decides whether
        // anything is paid; when it refuses, the result is null.
        return mission.GetReceive() ? new ItemData(reward[0], reward[1], 1, false) : null;
    }

    public override void OnShow()
    {
        go_disactiveObject = SwapChild("go_disactiveObject");
        go_activeObject = SwapChild("go_activeObject");
        go_highlightObject = SwapChild("go_highlightObject");
        go_highlightImage = SwapChild("go_highlightImage");
        go_disactivetext = SwapChild("go_disactivetext");
        la_rewardnum = SwapText("la_rewardnum");
        la_missiondesc = SwapText("la_missiondesc");
        la_missionprogress = SwapText("slider/la_missionprogress");
        sp_mask = SwapImage("slider/sp_mask");
        AddBtnClickListener(SwapChild("go_Button"), _ => OnClick());
    }

    public override void OnData(object?[] data) => ShowFirst<DailyInfo>(data, SetData, rethrows: true);

    /// <summary>
    /// Reads the same record again, to show a count or status that has changed since.
    /// </summary>
    public void UpdateData() => SetData(dailyInfo);

    public void SetData(DailyInfo record)
    {
        dailyInfo = record;
        int status = record.GetStatus();
        go_activeObject.SetActive(status == DailyInfo.Running);
        go_highlightObject.SetActive(status == DailyInfo.Claimable);
        go_highlightImage.SetActive(status == DailyInfo.Claimable);
        go_disactiveObject.SetActive(status == DailyInfo.Claimed);
        go_disactivetext.SetActive(status == DailyInfo.Claimed);

        T_daily row = record.tabel();
        (int count, int goal) = (record.GetCurrCount(), row.FunctionDemand[0]);
        la_rewardnum.Text = $"x{row.Reward[1]}";
        la_missiondesc.Text = row.TaskName;
        // The cast keeps the fraction: 2 of 5 fills 0.4. Only the text below is capped, so a count
        // of 7 for a goal of 5 gives a fill of 1.4 but reads 5/5.
        sp_mask.FillAmount = (float)count / goal;
        la_missionprogress.Text = $"{Math.Min(count, goal)}/{goal}";
    }

    public void OnClick()
    {
        // The row does not test the status itself; a mission that pays nothing ends here, with no
        // popup and no save.
        if (Claim(dailyInfo) is not { } reward)
            return;
        TechnologyResolveResultCtrl.Instance.ShowData(reward);
        PlayerSaveData.Instance.dailyData.Save();
    }
}
