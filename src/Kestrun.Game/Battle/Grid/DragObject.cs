namespace Kestrun.Game.Battle;

/// <summary>Picks a turret up under the pointer, shows what a drop would hit, and hands the drop to the level runner.</summary>
public sealed class DragObject : Component
{
    private const float RayLength = 1000;
    private const float HoverHeight = 2;
    private const float FollowRate = 20;
    private const float RingScalePerRange = 0.1f;

    private readonly LayerMask canDrag = Layers.Mask(BattleLayer.Panel, BattleLayer.Player);
    private Vector3 point;

    /// <summary>What a drop would hit: a cell, a slot, the bin, a turret or nothing.</summary>
    private Component? target;

    /// <summary>The slot whose range ring is showing.</summary>
    private MapTurretItem? SelMapTurre;

    /// <summary>The turret last hovered.</summary>
    private TurretActor? selAct;

    /// <summary>The turret in the player's hand.</summary>
    public TurretActor? dragTurret { get; private set; }

    private static MainGameMgr Runner => MainGameMgr.instance;

    public void CheckTouch()
    {
        if (Mouse.Touch is { Phase: TouchPhase.Began })
            Press();
        else if (Mouse.Touch is { Phase: TouchPhase.Ended } touch)
            Release(touch.IsCancelled);
    }

    /// <summary>The same as <see cref="CheckTouch"/>, by the left button.</summary>
    public void CheckMouse()
    {
        if (Mouse.WentDown(MouseButton.Left))
            Press();
        if (Mouse.WentUp(MouseButton.Left))
            Release(cancelled: false);
    }

    /// <summary>Picks up the turret under the pointer, if the rules allow it.</summary>
    public bool CheckGameObject()
    {
        if (!CastRay(out RayHit hit) || hit.Object.Get<TurretActor>() is not { } turret || !MayPickUp(turret))
            return false;
        (point, dragTurret, target) = (hit.Point, turret, null);
        turret.SetDrag();
        Runner.StopAutoUpGrade();
        Runner.GetCellsMgr.SelShowCompEffect(turret, true);
        AudioManager.instance.PlaySound(SoundId.TurretPickUp);
        return true;
    }

    /// <summary>Finds what lies under the held turret. When the ray hits nothing at all, the last target stays.</summary>
    public void CheckRayObjec()
    {
        if (dragTurret is null || !CastRay(out RayHit hit))
            return;
        point = hit.Point;
        HideRing();

        SceneObject under = hit.Object;
        if (under.Name.Contains(CellsMode.OpenLookName))
            HoverCell(under.GetInParent<CellsMode>());
        else if (under.Name.Contains(MapTurretItem.OpenLookName))
            HoverSlot(under.GetInParent<MapTurretItem>());
        else if (under.Name.Contains(DestroyCellMode.NamePart))
            HoverBin();
        else if (under.Tag == TurretActor.Tag)
            HoverTurret(under.Get<TurretActor>());
        else
            target = null;
    }

    /// <summary>Lets go of the held turret over the present target.</summary>
    public void SetUpClick()
    {
        TurretActor? held = dragTurret;
        dragTurret = null;
        Runner.GetCellsMgr.SelHideCompEffect();
        Runner.CheckAutoUpGrade();
        if (held is null)
            return;

        MyUtil.SetLayerMask(held.Owner, BattleLayer.Player);
        HideRing();
        if (held.IsHeld)
            Drop(held);
        if (selAct is not null)
            Runner.GetCellsMgr.ShowSelCellsModeEffect(selAct);
        (selAct, target) = (null, null);
    }

    /// <summary>Sends the held turret back to where it stood.</summary>
    public void Cancel()
    {
        target = null;
        SetUpClick();
    }

    protected override void Update()
    {
        CheckTouch();
        if (dragTurret?.Owner is not { } held)
            return;
        held.Position = MathUtil.Lerp(held.Position, point.Raised(HoverHeight), Time.Delta * FollowRate);
        CheckRayObjec();
    }

    private static bool MayPickUp(TurretActor turret) =>
        !IsBusy(turret) && GuideCtrl.Instance.CheckGuideUpArrow(turret.posType);

    private static bool IsBusy(TurretActor turret) => turret.isMoverNow || (turret.isCellsCtr && Runner.getIsUpGradeNow);

    private void Press()
    {
        if (Pointers.HitAt(Mouse.Position) is { Layer: not BoardGuide.DragLayer } || dragTurret is not null)
            Cancel();
        else if (CheckGameObject())
            MyUtil.SetLayerMask(dragTurret!.Owner, BattleLayer.Drag);
    }

    private void Release(bool cancelled)
    {
        if (cancelled)
        {
            Cancel();
            return;
        }

        // A quick hand reaches its goal in the very frame in which it lets go.
        CheckRayObjec();
        SetUpClick();
    }

    private void Drop(TurretActor held)
    {
        switch (target)
        {
            case CellsMode cell:
                Runner.CheckChangeMode(held, cell);
                cell.SelPosEffect();
                break;
            case MapTurretItem slot:
                Runner.CheckUpBattle(held, slot);
                break;
            case DestroyCellMode:
                Runner.CheckDelMode(held);
                break;
            case TurretActor { posType: not PosType.No } other:
                Runner.CheckChangeTruret(held, other);
                Runner.GetCellsMgr.ShowSelCellsModeEffect(held);
                break;
            default:
                held.BackPos();
                break;
        }
    }

    private bool CastRay(out RayHit hit)
    {
        hit = default;
        return Camera.Main is { } camera && camera.ScreenRay(Mouse.Position).Cast(out hit, RayLength, canDrag);
    }

    private void HoverCell(CellsMode? cell)
    {
        if (Runner.getIsUpGradeNow)
            return;
        target = cell;
        cell?.SelPosEffect();
    }

    private void HoverSlot(MapTurretItem? slot)
    {
        if (Runner.getIsUpGradeNow)
            return;
        target = slot;
        ShowRing(slot);
    }

    private void HoverBin()
    {
        target = Runner.GetCellsMgr.GetDelCellMode;
        Runner.GetCellsMgr.OpenDestroy();
    }

    private void HoverTurret(TurretActor? turret)
    {
        selAct = turret;
        if (turret is null || IsBusy(turret))
            return;
        if (turret.isCellsCtr)
            Runner.GetCellsMgr.ShowSelCellsModeEffect(turret);
        else
            ShowRing(Runner.ShowAtkRang(turret.getPosIndex));
        target = turret;
    }

    private void ShowRing(MapTurretItem? slot)
    {
        SelMapTurre = slot;
        slot?.SelAtkRange(true, dragTurret!.AttackDis * RingScalePerRange);
    }

    private void HideRing()
    {
        SelMapTurre?.SelAtkRange(false, 0);
        SelMapTurre = null;
    }
}
