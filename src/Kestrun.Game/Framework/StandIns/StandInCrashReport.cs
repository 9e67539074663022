namespace Kestrun.Game.Framework;

/// <summary>Crash reports that only log. The engine logs every exception already.</summary>
public sealed class StandInCrashReport : ICrashReportSdk
{
    public void Initialise(string appId) { }

    public void EnableExceptionHandler() { }

    public void Write(LogLevel severity, string text) => Loger.Info($"Crash reports ({severity}): {text}");

    public void SetScene(int sceneId) => Write(LogLevel.Info, $"Scene {sceneId}.");
}
