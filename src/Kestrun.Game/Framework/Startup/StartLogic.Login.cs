using System.Globalization;
using System.Text.Json.Nodes;

namespace Kestrun.Game.Framework;

public sealed partial class StartLogic
{
    private const float LoginRetrySeconds = 5;

    // At most one of the two is set: a login is under way, or the timer of the next one runs.
    private bool isLoggingIn;
    private long retryTimer;

    /// <summary>How many seconds the game clock was ahead of the device's at the last synchronisation.</summary>
    public static int serverTime => Instance.ClockOffset;

    /// <summary>Whether the login has succeeded, so that the game clock can be trusted with daily rewards.</summary>
    public bool IsLink { get; private set; }

    /// <summary>The player's id.</summary>
    public string Rid { get; private set; } = "100";

    /// <summary>The combat power that the server last gave or accepted.</summary>
    public int Power { get; private set; }

    private int ClockOffset { get; set; }

    /// <summary>Logs in, unless linked or already trying. A failed login is repeated every five seconds.</summary>
    public void GetLogin()
    {
        if (!IsLink && !isLoggingIn)
            StartStep(Login());
    }

    /// <summary>Sets the game clock from the device's local time rather than UTC, and reports its value.</summary>
    public IEnumerator<Wait> GetServeTime(Action<int> backTime)
    {
        DateTime now = Runtime.Current.Clock.GetLocalNow().DateTime;
        SynchroniseClock(TimeTool.SecondsSinceEpoch(now), now);
        backTime(TimeTool.serverTime);
        yield return Wait.NextFrame;
    }

    private static (int Time, int Power, string Name)? ReadLoginReply(JsonNode? reply) =>
        reply is JsonObject root && root["data"] is JsonObject data && data["userName"] is JsonValue name
        && int.TryParse((data["server_time"] as JsonValue)?.ToString(), CultureInfo.InvariantCulture, out int time)
        && int.TryParse((data["power"] as JsonValue)?.ToString(), CultureInfo.InvariantCulture, out int power)
            ? (time, power, name.ToString())
            : null;

    private IEnumerator<Wait> Login(Action? Callback = null)
    {
        const string error = "访问出错";
        TimerManager.RemoveTimer(retryTimer);
        (isLoggingIn, retryTimer) = (true, 0);
        HttpRequest request = Send(ServerPaths.Login);
        yield return request.Completion;
        isLoggingIn = false;

        JsonNode? reply = HasFailed(request, error) ? null : ParseReply(request);
        if (ReadLoginReply(reply) is not var (time, power, name))
        {
            if (!request.Failed)
                Log.Error(error + ": the login reply lacks the time, the power or the name.");
            IsLink = false;
            RetryLoginLater();
            yield break;
        }

        Log.Info("登陆数据:" + reply!.ToJsonString());
        Power = power;
        PlayerSaveData.Instance.playerName = name;
        SynchroniseClock(time);
        Loger.Log($"serverTime:{ClockOffset}   cur:{time - ClockOffset}    server:{time}   {TimeTool.GetServerTime()}");
        IsLink = true;
        Callback?.Invoke();
    }

    private void RetryLoginLater()
    {
        if (!IsLink && !isLoggingIn && retryTimer == 0)
            retryTimer = TimerManager.runTimeOnce(LoginRetrySeconds, GetLogin);
    }

    private void SynchroniseClock(int unixSeconds, DateTime? date = null)
    {
        TimeTool.Synchronise(unixSeconds, date);
        ClockOffset = unixSeconds - TimeTool.GetTimeStamp();
    }
}
