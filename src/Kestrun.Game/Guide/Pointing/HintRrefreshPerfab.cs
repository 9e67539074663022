namespace Kestrun.Game.Guide;

/// <summary>A speech bubble that is as tall as its text.</summary>
public sealed class HintRrefreshPerfab : Component
{
    [Setting] public Label curText { get; set; } = null!;

    public void SetText(string text)
    {
        curText.Text = text;
        Layout.RebuildNow(Owner);
    }

    public void SetText(T_tips.UID tip) => SetText(Config.tips.Text(tip));
}
