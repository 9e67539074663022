namespace Kestrun.Game.Framework;

/// <summary>Puts the application's pause and resumption on the event bus.</summary>
public sealed class ApplicationFocus : Component
{
    protected override void OnApplicationPause(bool paused)
    {
        if (CoreMgr.HasManagers)
            CoreMgr.events.DispatchEvent(EventMsg.ON_APP_FOCUS, paused);
    }
}
