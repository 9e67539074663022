/*
 * Shows a title, a text and one or two buttons, and reports which way the player answered. OnShow
 * must run first, since it finds the children that the other methods write to. The controller then
 * sets Answered and calls ShowData and SetShowType. All three buttons lead to OnClickBack, which
 * answers and closes the window.
 */
namespace Kestrun.Game.Framework;

/// <summary>The view of a message box.</summary>
public class MessageBoxWindow : UIBaseWindow
{
    public const string DefaultTitle = "Warn";

    private SceneObject OkBtn = null!;
    private SceneObject NotBtn = null!;
    private SceneObject ribbon = null!;
    private Label title = null!;
    private Label msgTxt = null!;
    private Label OKText = null!;
    private Label NotText = null!;

    internal Action<bool>? Answered { get; set; }

    public override void OnShow()
    {
        base.OnShow();
        OkBtn = SwapChild("Body/BtnList/OkBtn");
        NotBtn = SwapChild("Body/BtnList/NotBtn");
        ribbon = SwapChild("Body/Ribbon");
        title = SwapText("Body/Title");
        msgTxt = SwapText("Body/detail");
        OKText = SwapText("Body/BtnList/OkBtn/Text");
        NotText = SwapText("Body/BtnList/NotBtn/Text");
        title.Text = DefaultTitle;
        AddBtnClickListener(OkBtn, OnClickBack);
        AddBtnClickListener(NotBtn, OnClickBack);
        AddBtnClickListener(SwapChild("closeButton"), OnClickBack);
    }

    public void ShowData(string title, string msg)
    {
        Owner.SetActive(true);
        this.title.Text = title;
        ribbon.SetActive(title.Length > 0);
        msgTxt.Text = msg;
    }

    public void SetShowType(MessageBoxCtrl.MsgBoxType type)
    {
        NotBtn.SetActive(type == MessageBoxCtrl.MsgBoxType.ALLBTN);
        // Both captions return to the configured defaults here, so a caller's own captions must be
        // set after this call.
        ChangeOkText(Config.tips.Text(T_tips.UID.tips_general_btn1));
        ChangeNotText(Config.tips.Text(T_tips.UID.tips_general_btn2));
    }

    public void ChangeOkText(string text) => OKText.Text = text;

    public void ChangeNotText(string text) => NotText.Text = text;

    public void OnClickBack(SceneObject go)
    {
        AudioManager.instance.PlaySound(go == OkBtn || go == NotBtn ? SoundId.Confirm : SoundId.Close);
        // The answer goes out before the window is hidden and closed. Cancel and the close button
        // both give false.
        Answered?.Invoke(go == OkBtn);
        Owner.SetActive(false);
        OnClose();
    }
}
