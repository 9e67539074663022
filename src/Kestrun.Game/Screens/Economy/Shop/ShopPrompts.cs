namespace Kestrun.Game.Screens.Economy;

/// <summary>The shop's message boxes.</summary>
internal static class ShopPrompts
{
    /// <summary>Asks whether to buy; a yes grants and then pays. False if the player was told of a shortfall instead.</summary>
    public static bool AskToBuy((int ItemId, int Price) cost, Action grant)
    {
        AudioManager.instance.PlaySound(SoundId.Open);
        if (!DataUtil.IsEnoughGoods(cost.ItemId, cost.Price))
        {
            Tell(T_tips.UID.tips_diamond_how, T_tips.UID.tips_diamond_lack);
            return false;
        }
        Show(MessageBoxCtrl.MsgBoxType.ALLBTN, T_tips.UID.tips_buy_confirm, T_tips.UID.tips_system_hint, confirmed =>
        {
            if (!confirmed)
                return;
            grant();
            PlayerSaveData.Instance.SubDiamondCount(cost.Price);
        });
        return true;
    }

    public static void Tell(T_tips.UID body, T_tips.UID title) => Show(MessageBoxCtrl.MsgBoxType.ONLY, body, title, null);

    private static void Show(
        MessageBoxCtrl.MsgBoxType buttons, T_tips.UID body, T_tips.UID title, MessageBoxCtrl.BackSel? answered)
    {
        MessageBoxCtrl box = MessageBoxCtrl.Instance;
        box.ShowBtnType(buttons);
        box.ShowBox(Config.tips.Text(body), Config.tips.Text(title));
        box.backSelFun = answered;
    }
}
