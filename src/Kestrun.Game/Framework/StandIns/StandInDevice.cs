namespace Kestrun.Game.Framework;

/// <summary>Notifications that only log, and a generated id that says nothing about the machine.</summary>
public sealed class StandInDevice : IDevicePlugin
{
    public void AndroidNotification(int id, int delaySeconds, string title, string text) =>
        Loger.Info($"Notification {id} in {delaySeconds} s: {title}: {text}");

    public void CloseAndroidReminder(int id) => Loger.Info($"Notification {id} cancelled");

    public void ClearShowing() => Loger.Info("Notifications cleared");

    public string GetID() => Runtime.Current.Random.GetHexString(32, lowercase: true);
}
