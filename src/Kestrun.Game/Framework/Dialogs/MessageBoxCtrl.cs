namespace Kestrun.Game.Framework;

/// <summary>The game's question and notice box.</summary>
public sealed class MessageBoxCtrl() : MessageBoxCtrlBase<MessageBoxCtrl>(T_UIItem.UID.MESSAGE_BOX_WINDOW)
{
    public enum MsgBoxType
    {
        /// <summary>OK and Cancel.</summary>
        ALLBTN = 0,

        /// <summary>OK alone.</summary>
        ONLY = 1,
    }
}
