/*
 * Sends a rename through StartLogic and locks the form until one of two callbacks answers.
 * EnterClickEvent stores the name locally before it asks, so both outcomes redraw the rankings
 * with the new name. Success also uses up the free rename and closes the window, while failure
 * shows a message and leaves the form open for another try.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>Takes a new name and sends it to the server.</summary>
public sealed class RankChangePrefab : Component
{
    [Setting] public TextField ip_name { get; set; } = null!;
    [Setting] public Button btn_enter { get; set; } = null!;
    [Setting] public Button btn_close { get; set; } = null!;

    /// <summary>Whether the server has yet to answer.</summary>
    public bool isClick
    {
        get;
        // Setting the flag also sets both buttons to its opposite, so the lock and its look cannot
        // drift apart.
        private set => btn_close.Interactable = btn_enter.Interactable = !(field = value);
    }

    public void Show()
    {
        isClick = false;
        ip_name.Focus();
    }

    public void EnterClickEvent()
    {
        if (RefuseWhilePending() || ip_name.Text == "")
            return;
        isClick = true;
        AudioManager.instance.PlaySound(SoundId.Confirm);
        PlayerSaveData.Instance.playerName = ip_name.Text;
        StartLogic.Instance.ChangeUserName(ip_name.Text, Succeed, Fail);
    }

    public void CloseClickEvent()
    {
        if (!RefuseWhilePending())
            RankChangeCtrl.Instance.mainView?.CloseWithSound();
    }

    protected override void OnWake()
    {
        btn_close.Clicked += CloseClickEvent;
        btn_enter.Clicked += EnterClickEvent;
    }

    private void Succeed()
    {
        // The flag must fall first: CloseClickEvent refuses to close while an answer is pending.
        isClick = false;
        // Stored before the refresh below, which reads it to hide the rename button.
        PlayerSaveData.Instance.IsChangeName = 1;
        CloseClickEvent();
        RankCtrl.Instance.Refresh();
    }

    /// <summary>The name stays saved on this device, and the free rename stays unused.</summary>
    private void Fail()
    {
        TipsLogCtrl.instance.ShowMsg(Config.tips.Text(T_tips.UID.tips_server_network_failure_1));
        isClick = false;
        RankCtrl.Instance.Refresh();
    }

    private bool RefuseWhilePending()
    {
        if (isClick)
            TipsLogCtrl.instance.ShowMsg(Config.tips.Text(T_tips.UID.tips_server_network_failure_2));
        return isClick;
    }
}
