using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrun.Game.Framework;

public sealed partial class StartLogic
{
    private const string gameid = "1001";

    /// <summary>Reports the gold total, given as digits.</summary>
    public void AddGold(string gold) => Report(UpGold(gold));

    public void AddDiamond(int diamond) => Report(UpDiamond(diamond));

    public void AddCurlevel(int level) => Report(UpCurLevel(level));

    public void AddMaxLevel(int value) => Report(UpMaxLevel(value));

    /// <summary>Reports the combat power. The action runs on success, or at once in a mode that sends no progress.</summary>
    public void AddPower(int value, Action? Cb = null) => Report(UpPower(value, Cb), otherwise: Cb);

    /// <summary>Reports a new name. In a mode that sends no progress it succeeds at once.</summary>
    public void ChangeUserName(string value, Action? callback, Action? failCallback) =>
        Report(UpUserName(value, callback, failCallback), otherwise: callback);

    /// <summary>Asks for the board of highest levels. The action gets the reply, parsed and as text, or never runs.</summary>
    public void GetRankLevel(Action<JsonNode, string> jsdata) => StartStep(RankLevel(jsdata));

    /// <summary>As <see cref="GetRankLevel"/>, by combat power.</summary>
    public void GetRankPower(Action<JsonNode, string> jsdata) => StartStep(RankPower(jsdata));

    private static bool HasFailed(HttpRequest request, string error)
    {
        if (request.Failed)
            Log.Error(error + request.IsHttpError);
        return request.Failed;
    }

    private static JsonNode? ParseReply(HttpRequest request)
    {
        try
        {
            JsonNode? reply = JsonNode.Parse(request.Text, documentOptions: new() { AllowDuplicateProperties = false });

            // Texts are decoded lazily; a broken escape must show here, not halfway through applying the reply.
            reply?.ToJsonString();
            return reply;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Sends an update, which only the release mode does.</summary>
    private void Report(IEnumerator<Wait> update, Action? otherwise = null)
    {
        if (WorkMode == AppConst.WorkModeDef.Release)
            StartStep(update);
        else
            otherwise?.Invoke();
    }

    private IEnumerator<Wait> UpGold(string gold) =>
        SendUpdate("gold", gold, "金币访问出错", "金币:", RetryLoginLater, RetryLoginLater);

    private IEnumerator<Wait> UpDiamond(int diamond) => SendUpdate("diamond", $"{diamond}", "钻石访问出错", "钻石:");

    private IEnumerator<Wait> UpCurLevel(int level) => SendUpdate("curLevel", $"{level}", "关卡访问出错 ", "关卡:");

    private IEnumerator<Wait> UpMaxLevel(int level) => SendUpdate("maxLevel", $"{level}", "最大关卡访问出错 ", "最大关卡:");

    private IEnumerator<Wait> UpPower(int power, Action? succeeded) =>
        SendUpdate("power", $"{power}", "战斗力访问出错", "战斗力:", (() => Power = power) + succeeded);

    private IEnumerator<Wait> UpUserName(string name, Action? succeeded, Action? failed) =>
        SendUpdate("userName", name, "修改名字访问出错 ", "修改名字:", succeeded, failed);

    private IEnumerator<Wait> RankLevel(Action<JsonNode, string> receive) =>
        RequestBoard(ServerPaths.LevelBoard, "关卡排名访问出错", "关卡排名:", receive);

    private IEnumerator<Wait> RankPower(Action<JsonNode, string> receive) =>
        RequestBoard(ServerPaths.PowerBoard, "战力排名访问出错", "战力排名:", receive);

    /// <summary>Any reply with a success status counts as success; its text is only logged.</summary>
    private IEnumerator<Wait> SendUpdate(
        string key, string value, string error, string label, Action? succeeded = null, Action? failed = null)
    {
        HttpRequest request = Send(ServerPaths.UpdatePrefix + key, key, value);
        yield return request.Completion;
        if (HasFailed(request, error))
        {
            failed?.Invoke();
            yield break;
        }
        succeeded?.Invoke();
        Loger.Log(label + request.Text);
    }

    private IEnumerator<Wait> RequestBoard(string path, string error, string label, Action<JsonNode, string> receive)
    {
        HttpRequest request = Send(path);
        yield return request.Completion;
        if (HasFailed(request, error))
            yield break;
        if (ParseReply(request) is not { } board)
        {
            Log.Error(error + ": the reply is not JSON.");
            yield break;
        }
        Loger.Log(label + board.ToJsonString());
        receive(board, request.Text);
    }

    /// <summary>The signature covers the values as they are, before they are encoded for the URL.</summary>
    private HttpRequest Send(string path, string? key = null, string value = "")
    {
        GameSettings settings = Runtime.Current.Get<GameSettings>();
        string server = (settings.ServerUrl ?? StandInServer.Url).TrimEnd('/');
        string pair = key is null ? "" : $"&{key}={Uri.EscapeDataString(value)}";
        string mac = MD5Hash.Get(gameid + Rid + value + settings.SigningKey);
        string query = $"gameid={gameid}&rid={Uri.EscapeDataString(Rid)}{pair}&mac={mac}";
        return HttpRequest.Get($"{server}{ServerPaths.Root}{path}?{query}");
    }
}
