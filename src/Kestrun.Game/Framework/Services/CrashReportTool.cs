/*
 * Sets the service up once in Start: the app id goes in before the exception handler is enabled,
 * and the scene id follows last, with log lines in between.
 */
namespace Kestrun.Game.Framework;

/// <summary>Starts the crash-report service for a scene that carries it.</summary>
public sealed class CrashReportTool : Component
{
    private const int SceneId = 3450;

    protected override void Start()
    {
        var sdk = Runtime.Current.Require<ICrashReportSdk>();
        sdk.Write(LogLevel.Info, "Starting.");
        sdk.Initialise(SdkKeys.Current.CrashReportAppId);
        sdk.EnableExceptionHandler();
        sdk.Write(LogLevel.Info, "Started.");
        sdk.Write(LogLevel.Warning, "Exceptions are reported from here on.");
        sdk.SetScene(SceneId);
    }
}
