namespace Kestrun.Game.Battle;

/// <summary>Gives a pooled effect its life: its sound, and the timed end that returns it to the pool.</summary>
public sealed class EffectPlay : Component
{
    private const float UntilCleared = -1;
    private const float FlySpeed = 10;
    private const float ArrivalDistance = 0.2f;

    private readonly TimerSlot outTime = new();
    private readonly TimerSlot soundTime = new();
    private readonly SoundChannel sound = new();
    private SceneObject? flowForm;
    private bool isRun;

    /// <summary>The row being shown; none while the effect waits in the pool.</summary>
    public T_Effect? effcfg { get; private set; }

    /// <summary>The row of an effect. None for id 0, and none with a log line for an unknown id.</summary>
    public static T_Effect? RowOf(int effectId)
    {
        if (effectId == 0)
            return null;
        T_Effect? row = Config.Effect.GetData(effectId);
        if (row is null)
            Loger.InfoErr("===T_Effect===null");
        return row;
    }

    /// <summary>Starts a pooled effect. One whose row says so moves with <paramref name="anchor"/>.</summary>
    /// <param name="followOffset">Its place in the anchor's space when it follows.</param>
    public static SceneObject? Show(
        int effectId, Vector3 position, Quaternion rotation,
        float scale = 1, SceneObject? anchor = null, Vector3 followOffset = default)
    {
        if (RowOf(effectId) is not { } row
            || GameObjectPool.instance.CreateObject(GameObjectPool.RESTYPE.EFFECT, row.PrefabName) is not { } effect)
        {
            return null;
        }

        effect.SetActive(true);
        (effect.Position, effect.Rotation, effect.LocalScale) = (position, rotation, new Vector3(scale));
        if (row.IsFollow == 1 && anchor.IsAlive())
        {
            effect.SetParent(anchor, keepWorldPose: true);
            effect.LocalPosition = followOffset;
        }
        effect.GetOrAdd<EffectPlay>().SetData(row);
        return effect;
    }

    public void SetData(int effid)
    {
        if (RowOf(effid) is { } row)
            SetData(row);
    }

    public void SetData(T_Effect eff)
    {
        effcfg = eff;
        outTime.Cancel();
        soundTime.Cancel();
        if (eff.DurationTime == UntilCleared)
            return;
        outTime.Once(eff.DurationTime + 0.1f, Clear);
        if (eff.Soundid < 1)
            return;
        if (eff.Sound_delay > 0)
            PlaySoundLater(eff);
        else
            PlaySound(eff.Soundid);
    }

    public void PlaySound(int id) => sound.Play(Owner, id);

    /// <summary>Ends the effect and returns it to the pool.</summary>
    public void Clear()
    {
        outTime.Cancel();
        soundTime.Cancel();
        SwitchOff();
        Owner.SetParent(GameObjectPool.instance.Owner);
    }

    /// <summary>Pops the object up near <paramref name="form"/> in the x-y plane and lets it hop once.</summary>
    public void SetShowEffect(SceneObject form)
    {
        Random random = Runtime.Current.Random;
        var start = new Vector3(form.Position.X + random.Range(-0.3f, 0.5f), form.Position.Y + random.Range(-0.3f, 0.5f), 0);
        Owner.SetActive(true);
        (Owner.LocalRotation, Owner.Position, Owner.LocalScale) = (Quaternion.Identity, start, Vector3.Zero);
        Owner.ScaleTo(1, random.Range(0.2f, 0.4f))
            .OnComplete(() => Owner.MoveLocalYTo(start.Y + 2, 0.3f).WithLoops(2, yoyo: true));
    }

    /// <summary>A second from now the object flies to <paramref name="form"/>, and goes out there.</summary>
    public void SetShowOut(SceneObject form)
    {
        flowForm = form;
        TimerManager.runTimeOnce(1, () => isRun = true);
    }

    protected override void OnWake() => MyUtil.SetLayerMask(Owner, Layers.Default);

    protected override void Update()
    {
        if (!isRun || flowForm is null)
            return;
        if (MyUtil.Get2DMagnitude(flowForm.Position, Owner.Position) < ArrivalDistance)
        {
            isRun = false;
            TimerManager.runTimeOnce(0.2f, SwitchOff);
        }
        else
        {
            Vector3 goal = flowForm.Position with { Z = 0 };
            Owner.Position = MathUtil.MoveTowards(Owner.Position with { Z = 0 }, goal, FlySpeed * Time.Delta);
        }
    }

    private void PlaySoundLater(T_Effect eff) => soundTime.Once(eff.Sound_delay, () => PlaySound(eff.Soundid));

    private void SwitchOff()
    {
        Owner.SetActive(false);
        effcfg = null;
        flowForm = null;
    }
}
