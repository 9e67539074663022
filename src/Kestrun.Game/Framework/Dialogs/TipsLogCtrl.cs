using System.Globalization;

namespace Kestrun.Game.Framework;

/// <summary>Shows toasts one after another. Those of the kind that is showing, plain or with an icon, go first.</summary>
public sealed class TipsLogCtrl : MonoSingleton<TipsLogCtrl>
{
    private readonly Queue<string> showstr = [];
    private readonly Queue<(string Text, string Icon, int Type)> showiconStr = [];
    private TipsLogView? tipsView;
    private bool isShowTrue;

    /// <summary>A text that is already waiting is not added again.</summary>
    public void ShowMsg(string desc)
    {
        if (showstr.Contains(desc))
            return;
        showstr.Enqueue(desc);
        ShowWindow();
    }

    /// <param name="type">Where the icon is from: "1" items, "2" equipment.</param>
    public void ShowMsg(string desc, string icon, string type)
    {
        showiconStr.Enqueue((desc, icon, int.Parse(type, CultureInfo.InvariantCulture)));
        ShowWindow();
    }

    public void BackView(object view)
    {
        tipsView = view as TipsLogView;
        ShowNext(iconsFirst: false);
    }

    private void ShowWindow()
    {
        if (tipsView.IsAlive())
        {
            tipsView.Owner.MoveToLast();
            ShowNext(iconsFirst: false);
        }
        else
        {
            UIManager.Instance.OpenPanel(T_UIItem.UID.TIPS_LOG_VIEW, BackView);
        }
    }

    private void ShowNext(bool iconsFirst)
    {
        if (isShowTrue || (showstr.Count == 0 && showiconStr.Count == 0) || IsDestroyed)
            return;
        if (!tipsView.IsAlive())
        {
            // A map load has swept the window away; a text left waiting would bar its own repeat for good.
            ShowWindow();
            return;
        }

        bool withIcon = showiconStr.Count > 0 && (iconsFirst || showstr.Count == 0);
        TipsLogItem item;
        if (withIcon)
        {
            (string text, string icon, int type) = showiconStr.Dequeue();
            TipsIconLogItem iconItem = tipsView.GetShowIconTips();
            iconItem.showData(text, icon, type);
            item = iconItem;
        }
        else
        {
            item = tipsView.GetShowTips();
            item.showData(showstr.Dequeue());
        }

        isShowTrue = true;
        item.Show(() =>
        {
            isShowTrue = false;
            ShowNext(iconsFirst: withIcon);
        });
    }
}
