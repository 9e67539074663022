/*
 * Gives the kit tests an engine with a tools scene loaded and already running for 1.5 seconds,
 * plus lookups, event recording and held keys.
 */
namespace Kestrun.Game.Tests.Kits;

/// <summary>Opens the developers' scenes.</summary>
internal static class KitScene
{
    public static GameDriver Open(string scene)
    {
        GameDriver game = GameDriver.StartEngine();
        Bundles.Get("bundle/scene_tools");
        Scenes.LoadNow(scene);
        game.RunFor(1.5);
        return game;
    }

    public static T Part<T>(string path) where T : class => Scenes.Find(path)!.Require<T>();

    /// <summary>The payloads with which an event is raised from now on.</summary>
    public static List<object?> Record(string eventName)
    {
        // The returned list keeps filling as events arrive, so record before triggering them.
        List<object?> payloads = [];
        CoreMgr.events.AddEventListener(eventName, (_, data) => payloads.Add(data));
        return payloads;
    }

    public static void Hold(this GameDriver game, Key key, double seconds)
    {
        game.Input.KeyDown(key);
        game.RunFor(seconds);
        game.Input.KeyUp(key);
        // One more frame lets the game see the key released before the caller goes on.
        game.Tick();
    }
}
