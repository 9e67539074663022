namespace Kestrun.Game.Battle;

/// <summary>The bin beside the grid, in which turrets are sold.</summary>
public sealed class DestroyCellMode : Component
{
    /// <summary>What the bin's name must contain for a drag to recognise it.</summary>
    public const string NamePart = "destroy";

    private const string OpenFlag = "open";

    private readonly SoundChannel sound = new();
    private readonly ChildEffect openEffect = new(BundleName.GridEffects);
    private readonly ChildEffect delEffect = new(BundleName.GridEffects);
    private readonly TimerSlot closeTime = new();
    private Animator? animator;
    private BoxCollider box = null!;

    /// <summary>The animator of the bin's own coin, which stays hidden: a sale pays with an ordinary coin.</summary>
    public Animator? delGoldAnima { get; private set; }

    /// <summary>Opens the bin until half a second after the last call.</summary>
    public void DelMode()
    {
        // Asked for in every frame of a hover, the lid must go on opening rather than start again.
        if (!openEffect.IsShown)
            animator?.Play("delete-open");
        animator?.SetBool(OpenFlag, true);
        OpenEffect();
        closeTime.Once(0.5f, Close);
    }

    public void OpenEffect()
    {
        if (!openEffect.IsShown)
            AudioManager.instance.PlaySound(SoundId.BinOpen);
        openEffect.ShowFor(Owner, "effect_disple_open", 0.3f);
    }

    public void CloseEffect()
    {
        delEffect.RestartFor(Owner, "effect_disple_close", 1);
        AudioManager.instance.PlaySound(SoundId.BinClose);
    }

    public void SetBoxCentY(float y) => box.Center = new Vector3(0, y, 0);

    /// <summary>Plays the sound of a row of the action table.</summary>
    public void PlayAnima(int id) => PlaySound(Config.action.GetData(id)?.Sound ?? 0);

    public void PlaySound(int id) => sound.Play(Owner, id);

    protected override void OnWake()
    {
        box = Owner.GetOrAdd<BoxCollider>();
        (box.Center, box.Size) = (Vector3.Zero, new Vector3(12, 5, 12));
        animator = Owner.GetInChildren<Animator>();

        SceneObject? coin = CoreMgr.assetBundle.LoadGameObject(BundleName.Prefab, "delelJinBi")
            ?.Clone(Owner.Position, Quaternion.Identity);
        delGoldAnima = coin?.GetInChildren<Animator>();
        coin?.SetActive(false);
    }

    protected override void OnDisable() => closeTime.Cancel();

    private void Close()
    {
        animator?.SetBool(OpenFlag, false);
        CloseEffect();
    }
}
