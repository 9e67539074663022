/*
 * Sets off a prop in two ways. CallTouch and OnTriggerEvent answer a touch at once, while OnWake
 * builds a trigger zone on the box collider that feeds OnStay and OnLeave. OnStay adds up standing
 * time, then after a delay raises the enter event and calls React, which plays the animation, the
 * chained props and perhaps a sound. canTriggerEvent guards only OnTriggerEvent and
 * isEventTriggered only the standing path, but all of them share UseUp, which turns off a
 * single-use prop's collider.
 */
namespace Kestrun.Game.Kits;

/// <summary>A prop of the walkable scene. It reacts to a touch, and to the figure standing still inside its box.</summary>
public sealed partial class NpcEventMode : Component
{
    private const float RearmSeconds = 6;

    /// <summary>The payload of its events.</summary>
    [Setting] public int configId;

    [Setting] public TriggerEvent triggerEvent;
    [Setting] public bool isTouch;
    [Setting] public bool isTriggerOnce;

    /// <summary>Seconds that the figure must stand still.</summary>
    [Setting] public float StandingTime;

    /// <summary>Seconds from then to the reaction.</summary>
    [Setting] public float DelayTime;

    /// <summary>Standing counts only when this is set; <see cref="isCollideBox"/> sets it to the prop itself.</summary>
    [Setting] public SceneObject? collideBox;

    /// <summary>
    /// While this is true, OnWake overwrites any assigned collideBox with the prop.
    /// </summary>
    [Setting] public bool isCollideBox = true;

    /// <summary>The prop bobs, and floats away while it is stood in.</summary>
    [Setting] public bool isShowOutBox;

    [Setting] public string IdleName = "";
    [Setting] public string eventShowName = "";
    [Setting] public EventModelTable moverEventAction = new();

    private readonly TimerSlot startEventTime = new();
    private readonly TimerSlot AniEventTime = new();
    private BoxCollider? btnClick;
    private Animator? anima;
    private float CurrentStandTime;
    private Vector3 EventPosition;
    /// <summary>
    /// Counts touches, and standings only when isTriggerOnce is set. OnStay lets a single-use prop
    /// react only at zero, so an earlier CallTouch also uses up that reaction.
    /// </summary>
    private int TriggerEventNum;
    private bool isEventTriggered;
    private bool canTriggerEvent = true;

    /// <summary>A touch that plays the prop's animation and raises its touch event.</summary>
    public void CallTouch(SceneObject obj)
    {
        if (!isTouch)
            return;
        UseUp();
        PlayAnima();
        TriggerEventNum++;
        // Only the touch event is held back for a configId of 0 or less; the standing and leaving
        // events send any value.
        if (configId > 0)
            Raise(EventMsg.SceneNpcTouchEvent, configId);
    }

    /// <summary>A touch that sets off <see cref="triggerEvent"/>. Only shakes and its own animation can repeat.</summary>
    public void OnTriggerEvent(SceneObject obj)
    {
        Log.Info("碰到了");
        if (!canTriggerEvent)
            return;
        canTriggerEvent = false;
        UseUp();
        switch (triggerEvent)
        {
            case TriggerEvent.Scale:
                Owner.ShakeScale(new Vector3(0.2f), 1).OnComplete(Rearm);
                break;
            case TriggerEvent.Position:
                Owner.ShakePosition(new Vector3(0, 0.5f, 0), 1).OnComplete(Rearm);
                break;
            case TriggerEvent.Rotation:
                Owner.ShakeRotation(new Vector3(10), 0.8f).OnComplete(Rearm);
                break;
            case TriggerEvent.SelfAni:
                React();
                // The end of the animation is not awaited, so a fixed time rearms the prop,
                // whatever the clip's length.
                AniEventTime.Once(RearmSeconds, Rearm);
                break;
            case TriggerEvent.Events:
                Raise(EventMsg.SceneNpcTriggerEnterEvent, configId);
                break;
        }
    }

    public void PlayAnima(string name)
    {
        Log.Info("触发动作" + name);
        anima?.Play(name);
    }

    public void PlayAnima()
    {
        if (eventShowName.Length > 0)
            anima?.Play(eventShowName);
    }

    /// <summary>Sets off the chained props.</summary>
    public void PlayMoerEvent()
    {
        EventModelTable chain = moverEventAction;
        if (chain.NextActionList.Length == 0)
            return;
        TimerManager.runTimeOnce(chain.nextPlayActionTime, () =>
        {
            // This plays only the animation and not each prop's own chain, so props that list each
            // other cannot loop.
            Array.ForEach(chain.NextActionList, prop => prop.PlayAnima(chain.animaName));
            // An index of -1 raises no event. An index of 10000 freezes the figures that listen
            // through SideWalker.
            if (chain.index != -1)
                Raise(EventMsg.SceneNpcTriggerExitEvent, chain.index);
        });
    }

    public void EventCallBack(string e, object? data) { }

    public void ReSet() { }

    protected override void OnWake()
    {
        CoreMgr.events.AddEventListener(EventMsg.SceneNpcEventBack, EventCallBack);
        (btnClick, anima) = (Owner.Get<BoxCollider>(), Owner.Get<Animator>());
        collideBox = isCollideBox ? Owner : collideBox;
        // Without a collider or a box no zone is made, so standing never counts, while CallTouch
        // still works.
        if (btnClick is null || collideBox is null)
            return;
        TriggerZone zone = Owner.Add(new TriggerZone(btnClick));
        zone.Stayed += OnStay;
        zone.Left += OnLeave;
    }

    protected override void OnEnable()
    {
        // Turns the collider back on after UseUp. A single-use prop's standing reaction stays
        // spent all the same, through TriggerEventNum.
        btnClick?.Enabled = true;
        if (isShowOutBox)
            Owner.MoveLocalYTo(Owner.LocalPosition.Y + 0.2f, 1).WithLoops(Tween.Forever, yoyo: true);
    }

    protected override void Start()
    {
        if (anima is not null && IdleName.Length > 0)
            PlayAnima(IdleName);
    }

    protected override void OnDestroy() => CoreMgr.events.RemoveEventListener(EventMsg.SceneNpcEventBack, EventCallBack);

    private static void Raise(string e, int id) => CoreMgr.events.DispatchEvent(e, id);

    private void Rearm() => canTriggerEvent = true;

    private void UseUp()
    {
        if (isTriggerOnce)
            btnClick?.Enabled = false;
    }

    private void React()
    {
        PlayAnima();
        PlayMoerEvent();
        if (!isTouch)
            PlayClip(ref touchSource, touchAudioClip);
    }

    private void OnStay(SceneObject figure)
    {
        if (isEventTriggered || figure.Layer != Owner.Layer)
            return;
        if (isShowOutBox)
        {
            // Ends the endless bob from OnEnable, which would pull against the rise.
            Owner.KillTweens();
            Owner.MoveYTo(Owner.Position.Y + 1.5f, 1).OnComplete(() => Owner.ScaleTo(0, 1));
        }
        // The first call usually just stores the position. Movement then pauses the sum without
        // clearing it. With StandingTime 1 and a Time.Delta of 0.25, four still calls after the
        // first reach 1, and the sixth call goes on to the reaction.
        if (CurrentStandTime < StandingTime)
        {
            if (Vector3.Distance(figure.Position, EventPosition) < 1e-5f)
                CurrentStandTime += Time.Delta;
            EventPosition = figure.Position;
            return;
        }

        isEventTriggered = true;
        UseUp();
        if (isTriggerOnce && TriggerEventNum++ > 0)
            return;
        // OnLeave does not cancel this timer, so the reaction comes even if the figure walks away
        // during DelayTime.
        startEventTime.Once(DelayTime, () =>
        {
            (CurrentStandTime, EventPosition) = (0, Vector3.Zero);
            Raise(EventMsg.SceneNpcTriggerEnterEvent, configId);
            React();
        });
    }

    private void OnLeave(SceneObject figure)
    {
        isEventTriggered = false;
        Log.Info("=====collider exit out====" + figure.Name);
        Raise(EventMsg.SceneNpcTriggerExitEvent, configId);
    }
}
