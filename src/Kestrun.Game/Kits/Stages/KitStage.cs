namespace Kestrun.Game.Kits;

/// <summary>Opens a kit's scene without the game: it makes the managers, loads the tables and switches the cast on.</summary>
public sealed class KitStage : Component
{
    /// <summary>The inactive object that holds the scene's cast.</summary>
    [Setting] public SceneObject Cast { get; set; } = null!;

    protected override void Start()
    {
        AppConst.WorkMode = AppConst.WorkModeDef.Release;
        GameBoot.ProvideStandIns();
        CoreMgr.InitMgr();
        StartStep(CoreMgr.assetBundle.CheckManifest(() => StartStep(LoadTables())));
    }

    private IEnumerator<Wait> LoadTables()
    {
        yield return Wait.For(StartStep(Owner.Add<Config>().InitConfig()));
        AudioManager.instance.InitAudioPathDict();
        Cast.SetActive(true);
    }
}
