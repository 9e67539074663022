/*
 * Checks the scenes in the first scene's bundle for the objects that later maps rely on. An asset
 * there that is not a SceneObject is passed over.
 */
namespace Kestrun.Packer;

/// <summary>What the whole game needs of the first scene outlasts it, and a held turret stays in view.</summary>
public sealed class FirstSceneRule : IContentRule
{
    private static readonly string[] Survivors = ["System", "MainMgr", "Canvas", "EffectCamera", "PlayerCamera"];

    public void Check(ContentSet content)
    {
        foreach (SourceAsset asset in content.Assets.Where(asset => asset.Key == BundleName.FirstScene))
        {
            if (asset.Value is not SceneObject scene)
                continue;
            // A missing object and one without DontRemove both end as null here, and get the same
            // message.
            foreach (string name in Survivors.Where(name => scene.Find(name)?.Get<DontRemove>() is null))
                content.Report(asset.Source, $"The first scene needs a '{name}' that survives map loads (dontRemove).");
            if (scene.Find("System")?.Get<Config>() is not null)
                content.Report(asset.Source, "'System' must not carry the tables itself; start-up adds them.");
            // Comparing with true also catches a missing object or Camera. Without any
            // 'PlayerCamera' there are thus two reports, this one and the one above.
            if (scene.Find("PlayerCamera")?.Get<Camera>()?.Sees.Contains(BattleLayer.Drag) != true)
                content.Report(asset.Source, $"'PlayerCamera' must see '{BattleLayer.Drag}', or a held turret vanishes.");
        }
    }
}
