namespace Kestrun.Game.Framework;

/// <summary>One object of the <see cref="GameObjectPool"/>.</summary>
public sealed class GameObjCache(SceneObject pooled)
{
    public SceneObject obj => pooled;

    /// <summary>When it was made or last handed out, in Unix seconds of the device's clock.</summary>
    public int lastTime { get; set; } = TimeTool.GetTimeStamp();
}
