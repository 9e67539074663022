namespace Kestrun.Game.Framework;

/// <summary>
/// Assets by name, for a scene that wants to keep some at hand. The game itself loads through <see cref="ABMgr"/>.
/// </summary>
public sealed class ResourceManager : MonoSingleton<ResourceManager>
{
    public Dictionary<string, SceneObject> modePrefabDic { get; } = [];

    public Dictionary<string, Sprite> spriteDic { get; } = [];

    public Dictionary<string, AudioClip> audioClipDic { get; } = [];

    public Dictionary<string, SceneObject> buildingDic { get; } = [];
}
