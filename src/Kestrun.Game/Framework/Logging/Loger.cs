namespace Kestrun.Game.Framework;

/// <summary>The logging facade that the game calls. Everything but errors obeys <see cref="Logger.EnableLog"/>.</summary>
public static class Loger
{
    public static void Error(string str) => Logger.Error(str);

    public static void Info(string str) => Logger.Log(str);

    public static void Log(string str) => Logger.Log(str);

    public static void Warn(string str) => Logger.Warning(str);

    /// <summary>An information line in red: something went wrong, but play goes on.</summary>
    public static void InfoErr(string str) => Coloured("DC143C", str);

    public static void infoSendSocket(string str) => Coloured("FF8E8EFF", str);

    public static void infoSocket(string str) => Coloured("eeee11", str);

    public static void infoRoleMess(string str) => Coloured("94E9FFFF", str + " ");

    public static void SocketBack(string str) => Coloured("FF9696FF", str);

    private static void Coloured(string hex, string str) => Logger.Log($"<color=#{hex}> {str}</color>");
}
