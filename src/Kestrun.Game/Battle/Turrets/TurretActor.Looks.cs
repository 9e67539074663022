namespace Kestrun.Game.Battle;

// The turret's effects, sounds and materials.
public sealed partial class TurretActor
{
    private static readonly Vector4 ShadowDirection = new(19.5f, 60, -35.1f, 1);

    private readonly SoundChannel sound = new();
    private readonly ChildEffect upgradeEffect = new(BundleName.GridEffects);
    private readonly ChildEffect compTipsEffect = new(BundleName.GridEffects);
    private readonly ChildEffect idelEff = new(BundleName.Effect);
    private List<MeshRenderer>? meshred;

    public void ShowUpgradeEffect() => upgradeEffect.RestartFor(Owner, "effect_turret_upgrade", 1);

    public void ShowCompseEffect() => ShowUpgradeEffect();

    /// <summary>Shows or hides the hint that the held turret would merge with this one.</summary>
    public void ShowIsCompTipsEffect(bool isShow)
    {
        if (isShow)
            compTipsEffect.Show(Owner, "effect_turret_compose");
        else
            compTipsEffect.Hide();
    }

    public void ShowIdelEff() => idelEff.Show(Owner, Bullet?.IdleEffectId ?? 0);

    public void HideIdelEff() => idelEff.Hide();

    /// <summary>Shows an effect at the muzzle.</summary>
    public void SetShowEffect(int effid) => EffectPlay.Show(effid, port.Position, port.Rotation, anchor: port);

    /// <summary>Plays the clip and the sound of a row of the action table.</summary>
    public void PlayAnima(int id)
    {
        if (Config.action.GetData(id) is not { } action)
            return;
        Play(action.Animation);
        PlaySound(action.Sound);
    }

    public void PlaySound(int id) => sound.Play(Owner, id);

    /// <summary>Tells the model the height of the ground that its shadow lies on.</summary>
    public void SetShader(float height)
    {
        meshred ??= Owner.GetAllInChildren<MeshRenderer>();
        meshred.SetGroundHeight(height);
        foreach (MeshRenderer renderer in meshred)
            renderer.Material.SetVector("_shadowDir", ShadowDirection);
    }

    private static void ChangP1(SceneObject model) => BrightenFumes(model.Find("tower_poison_c/zhuti/changtai"), hiddenChild: 0);

    private static void ChangP2(SceneObject model) => BrightenFumes(model.Find("tower_posion_s/zhuti/changtai"), hiddenChild: 2);

    private static void BrightenFumes(SceneObject? fumes, int hiddenChild)
    {
        if (fumes is null)
            return;
        fumes.Children.ElementAtOrDefault(hiddenChild)?.SetActive(false);
        MyUtil.ChangeParticleSysMaterial(fumes, "Mobile/Particles/Additive");
    }
}
