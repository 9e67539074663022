/*
 * Forwards both kinds of message to Log unchanged, with no filter or prefix.
 */
namespace Kestrun.Game.Configuration;

public static class Loger
{
    public static void Info(string message) => Log.Info(message);

    public static void Error(string message) => Log.Error(message);
}
