/*
 * Decides the outcome of a drop on a cell, a map slot, another turret or the bin. Each handler
 * either sends the turret back with BackPos or changes the field and ends in CommitGrid, which
 * updates the grid and saves. An occupied cell or slot leads to CheckChangeTruret, which merges or
 * swaps. MarkSlotEmpty reads the turret's present place, so it has to run before the turret is
 * moved or removed.
 */
namespace Kestrun.Game.Battle;

// What dropping a dragged turret does, and what the drag and the tutorial ask about the field.
public sealed partial class MainGameMgr
{
    /// <summary>Selling a turret this many levels above a bought one asks first.</summary>
    private const int PreciousLevels = 3;

    /// <summary>A drop on a merge cell.</summary>
    public void CheckChangeMode(TurretActor dragged, CellsMode cell)
    {
        if (GetCellsMgr.GetCellModeTurret(cell.index) is { } other)
        {
            CheckChangeTruret(dragged, other);
            return;
        }
        MarkSlotEmpty(dragged);
        Park(dragged, cell.index);
        PlaySound(SoundId.TurretPlace);
        CommitGrid();
    }

    /// <summary>A drop on another turret: the two merge or swap places.</summary>
    public void CheckChangeTruret(TurretActor dragged, TurretActor other)
    {
        // A turret dropped on itself must be caught first, or it could be merged with itself and
        // removed.
        if (dragged == other)
            dragged.BackPos();
        else if (dragged.CanMergeWith(other))
            Merge(dragged, other);
        else
            Swap(dragged, other);
    }

    /// <summary>A drop on a map slot.</summary>
    public void CheckUpBattle(TurretActor dragged, MapTurretItem slot)
    {
        // The tutorial is asked before anything else, so a refused turret goes back even if the
        // slot holds one it could merge with.
        if (!GuideCtrl.Instance.CheckGuideToMap(dragged.getNowLevel))
        {
            dragged.BackPos();
        }
        else if (GetCellsMgr.CheckTurretHasMap(slot.index) is { } other)
        {
            CheckChangeTruret(dragged, other);
        }
        else
        {
            MarkSlotEmpty(dragged);
            slot.HideUnlocTurret();
            dragged.SetUpMap(slot, slot.index);
            PlaySound(SoundId.TurretPlace);
            CommitGrid();
            GuideCtrl.Instance.CheckGuideNext(0);
        }
    }

    /// <summary>A drop on the bin.</summary>
    public void CheckDelMode(TurretActor dragged)
    {
        bool isGuided = GuideCtrl.Instance.CurGuideType
            is T_guide.GUIDE_TYPE.level_1 or T_guide.GUIDE_TYPE.level_Compose_4 or T_guide.GUIDE_TYPE.level_Fix;
        // During these three tutorial steps, or while the player's highest level is below the
        // limit, nothing can be sold.
        if (isGuided || Player.maxLevel < Config.config.Int(T_config.NAME.sell_limit))
        {
            MessageBoxCtrl.Instance.ShowBtnType(MessageBoxCtrl.MsgBoxType.ONLY);
            MessageBoxCtrl.Instance.ShowBox(Config.tips.Text(T_tips.UID.tips_sell_limit), "TIps");
            dragged.BackPos();
        }
        else if (dragged.getNowLevel < Player.towerData.buildLevel + PreciousLevels)
        {
            // With a build level of 5, turrets up to level 7 are sold at once, and level 8 or more
            // asks first.
            Sell(dragged);
        }
        else
        {
            StartStep(AskBeforeSelling(dragged));
        }
    }

    /// <summary>Pays for a sale with a coin out of the bin.</summary>
    public void AddDelGold() => AddGoldEffect(GetCellsMgr.GetDelCellMode.Owner.Position, getCurrMapCfg.DestroyCollection);

    public List<TurretActor> GetCellsTurret() => GetCellsMgr.GetCellsTurret();

    public List<TurretActor> GetMapTurret() => GetCellsMgr.GetMapTurret();

    /// <summary>The slot of that index, if the map has it.</summary>
    public MapTurretItem? ShowAtkRang(int slot) => mapTurret.GetSelPaht(slot);

    /// <inheritdoc cref="CellsMgr.GetTurretPostion"/>
    public Vector3 GetTurretPostion(int position, int level) => GetCellsMgr.GetTurretPostion(position, level);

    /// <inheritdoc cref="MapTurret.CheckFirstUnLock"/>
    public Vector3 GetCellmodesPosition() => mapTurret.CheckFirstUnLock();

    /// <inheritdoc cref="MapTurret.CheckSectUnLock"/>
    public Vector3 GetCellmodesSecPosition() => mapTurret.CheckSectUnLock();

    /// <inheritdoc cref="CellsMgr.CheckGuideCompose4"/>
    public bool CheckGuideCompose4() => GetCellsMgr.CheckGuideCompose4();

    /// <summary>Puts every turret back in its place.</summary>
    public void CheckPosTurret()
    {
        foreach (TurretActor turret in GetCellsMgr.getTurrest)
            turret.SetNowPos();
    }

    /// <summary>
    /// The turret that was dropped on stays and goes up a level, while the dragged one is removed.
    /// The tutorial is told after the commit, and gets the survivor's level as it is after the
    /// merge.
    /// </summary>
    private void Merge(TurretActor dragged, TurretActor survivor)
    {
        survivor.SetUpLevel();
        survivor.PlayDown();
        MarkSlotEmpty(dragged);
        dragged.UpGrade();
        GetCellsMgr.RemoveSelTurret(dragged);
        CommitGrid();
        GuideCtrl.Instance.CheckGuideNext(survivor.getNowLevel);
        GuideCtrl.Instance.CheckSpecialGuide(T_guide.GUIDE_TYPE.level_Compose_4);
        Player.AddTaskData(T_daily.DAILYTYPE.CompoundTower, 1);
        PlaySound(SoundId.Merge);
    }

    /// <summary>
    /// The dragged turret's place is noted first, because the first Move overwrites it. Both places
    /// stay occupied, so no slot is marked empty.
    /// </summary>
    private void Swap(TurretActor dragged, TurretActor other)
    {
        (PosType place, int index) = (dragged.posType, dragged.getPosIndex);
        Move(dragged, other.posType, other.getPosIndex);
        Move(other, place, index);
        PlaySound(SoundId.TurretPlace);
        CommitGrid();
    }

    /// <summary>
    /// Waits for the player's answer while the turret stays undecided. The box must be open before
    /// the wait, which ends as soon as the window is not shown; sell stays false unless the answer
    /// was yes.
    /// </summary>
    private IEnumerator<Wait> AskBeforeSelling(TurretActor turret)
    {
        MessageBoxCtrl box = MessageBoxCtrl.Instance;
        bool sell = false;
        box.backSelFun = yes => sell = yes;
        Delegate question = box.backSelFun;
        box.ShowBox(Config.tips.Text(T_tips.UID.tips_confirm_destroy), "");

        // The box may also be swept away or taken over by another question; that is a no.
        yield return Wait.Until(() => !question.Equals(box.backSelFun) || box.msgWindow is not { isShow: true });
        // Clears only its own callback; one set by a later question must stay.
        if (question.Equals(box.backSelFun))
            box.backSelFun = null;
        // If the turret was let go during the wait, even a yes does nothing, and it is not sent
        // back either.
        if (!turret.IsHeld)
            yield break;
        if (sell)
            Sell(turret);
        else
            turret.BackPos();
    }

    private void Sell(TurretActor turret)
    {
        MarkSlotEmpty(turret);
        GetCellsMgr.RemoveTurret(turret);
        AddDelGold();
        CommitGrid();
    }

    /// <summary>
    /// The index means a map slot or a merge cell depending on place, so the two must be passed as
    /// a pair.
    /// </summary>
    private void Move(TurretActor turret, PosType place, int index)
    {
        if (place == PosType.Map)
            turret.SetUpMap(mapTurret.GetTurretItem[index], index);
        else
            Park(turret, index);
    }

    private void Park(TurretActor turret, int cell) => turret.SetChangeMode(GetCellsMgr.GetSelCells(cell), cell, playAnima: true);

    /// <summary>
    /// Turrets leaving a merge cell need nothing here, as the marker belongs to map slots.
    /// </summary>
    private void MarkSlotEmpty(TurretActor leaving)
    {
        if (leaving.posType == PosType.Map)
            mapTurret.ShowTurretEffct(leaving.getPosIndex, true);
    }

    /// <summary>
    /// Call it last, once every turret is in its new place, so that the save holds the finished
    /// change.
    /// </summary>
    private void CommitGrid()
    {
        GetCellsMgr.CheckUpUser();
        SavePlaye();
    }
}
