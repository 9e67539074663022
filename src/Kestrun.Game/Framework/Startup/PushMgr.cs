namespace Kestrun.Game.Framework;

/// <summary>The hooks for stamina and rare-chest reminders. The game has neither, so they send nothing.</summary>
public static class PushMgr
{
    public static void PushPow() { }

    public static void PushRare() { }
}
