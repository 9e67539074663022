namespace Kestrun.Game.Framework;

/// <summary>The leaderboard's own message box.</summary>
public sealed class MessageBoxRankCtrl() : MessageBoxCtrlBase<MessageBoxRankCtrl>(T_UIItem.UID.MESSAGE_BOX_WINDOW_RANK);

/// <summary>The view of the leaderboard's message box.</summary>
public sealed class MessageBoxWindowRank : MessageBoxWindow;
