namespace Kestrun.Game.Framework;

/// <summary>What the device offers: local notifications and an id.</summary>
public interface IDevicePlugin
{
    void AndroidNotification(int id, int delaySeconds, string title, string text);

    void CloseAndroidReminder(int id);

    void ClearShowing();

    string GetID();
}
