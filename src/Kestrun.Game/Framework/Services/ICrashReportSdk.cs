/*
 * Takes log lines through Write even before Initialise, since CrashReportTool sends one first.
 */
namespace Kestrun.Game.Framework;

/// <summary>The service that collects crashes.</summary>
public interface ICrashReportSdk
{
    void Initialise(string appId);

    void EnableExceptionHandler();

    void Write(LogLevel severity, string text);

    void SetScene(int sceneId);
}
