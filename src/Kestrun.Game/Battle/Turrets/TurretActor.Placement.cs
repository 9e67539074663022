namespace Kestrun.Game.Battle;

// Where the turret stands, and its moves between places.
public sealed partial class TurretActor
{
    private readonly TimerSlot ckFightingTime = new();
    private readonly TimerSlot setDownTime = new();
    private readonly TimerSlot upTime = new();

    /// <summary>Whether the auto-merge has ever lifted this object; such a one is set down again after a missed drop.</summary>
    private bool isUp;

    public PosType posType { get; private set; }

    public int getPostType => (int)posType;

    /// <summary>The index of its cell or slot.</summary>
    public int getPosIndex { get; private set; }

    /// <summary>Whether it is parked on a cell.</summary>
    public bool isCellsCtr => posType == PosType.Cells;

    /// <summary>Whether it is being dragged, lifted or set down.</summary>
    public bool isMoverNow { get; private set; }

    /// <summary>Whether the player has picked it up and it has not yet been given a place again.</summary>
    public bool IsHeld { get; private set; }

    public Vector3 GetCurrPos { get; private set; }

    public Vector3 GetCurrEuler { get; private set; }

    /// <summary>Puts a newly bought turret on a cell.</summary>
    public void SetCellMode(CellsMode mode, int index)
    {
        ChangeSkill(ActorStateType.BIRTH);
        SetChangeMode(mode, index, playAnima: false);
    }

    public void SetChangeMode(CellsMode mode, int index, bool playAnima)
    {
        mode.isUser = true;
        if (playAnima)
            ChangeSkill(ActorStateType.FALL);
        TakePlace(PosType.Cells, index, mode.Owner.Position, mode.Owner.EulerAngles);
        _isFighting = false;
        PlayDown();
        CheckEffOut();
    }

    public void SetUpMap(MapTurretItem map, int mapIndex)
    {
        TakePlace(PosType.Map, mapIndex, map.Owner.Position, Owner.EulerAngles);
        _isFighting = false;
        PlayDown();
    }

    /// <summary>Puts this turret in the place of one that it replaces.</summary>
    public void SetChangeClass(PosType type, int index, Vector3 pos, Vector3 angles)
    {
        TakePlace(type, index, pos, angles);
        if (type == PosType.Map)
        {
            ChangeSkill(ActorStateType.LOOK);
            (_isFighting, _isReday) = (true, true);
        }
        else
        {
            ChangeSkill(ActorStateType.IDLE);
        }
        SetShader(pos.Y);
    }

    public void SetNowPos() => Owner.Position = GetCurrPos;

    public void SetCurrPos() => SetNowPos();

    /// <summary>The player picks the turret up.</summary>
    public void SetDrag()
    {
        if (isMoverNow)
            return;
        ckFightingTime.Cancel();
        SetPause();
        (isMoverNow, IsHeld) = (true, true);
    }

    /// <summary>Returns the turret to its place after a drop that did not land.</summary>
    public void BackPos()
    {
        _isFighting = false;
        TakePlace(posType, getPosIndex, GetCurrPos, GetCurrEuler);
        if (posType == PosType.Map)
        {
            ckFightingTime.Once(1.5f, () =>
            {
                (_isReday, _isFighting) = (true, true);
                ChangeSkill(ActorStateType.ATKLOOK);
            });
        }

        if (isUp)
        {
            ChangeSkill(ActorStateType.BIRTH);
            PlayDown();
        }
        else
        {
            (_isFighting, isMoverNow) = (true, false);
        }
    }

    /// <summary>The auto-merge lifts the turret.</summary>
    public void PlayUp()
    {
        if (isMoverNow)
            return;
        upTime.Once(0.1f, () =>
        {
            isUp = true;
            ChangeSkill(ActorStateType.FALL);
        });
        isMoverNow = true;
    }

    /// <summary>Sets the turret down. For half a second it cannot be picked up.</summary>
    public void PlayDown()
    {
        ChangeSkill(ActorStateType.FALL);
        SetShader(Owner.Position.Y);
        isMoverNow = true;
        setDownTime.Once(0.5f, () => (_isFighting, isMoverNow) = (true, false));
    }

    /// <summary>The turret is merged away or cleared, and goes back to the pool.</summary>
    public void UpGrade()
    {
        posType = PosType.No;
        Owner.SetActive(false);
        ChangeSkill(ActorStateType.IDLE);
    }

    /// <summary>The turret is sold: it shrinks, then goes back to the pool.</summary>
    public void Dele()
    {
        posType = PosType.No;
        Owner.ScaleTo(0, 0.3f);
        Owner.SwitchOffAfter(0.4f);
    }

    private void TakePlace(PosType type, int index, Vector3 position, Vector3 angles)
    {
        (posType, getPosIndex, GetCurrPos, GetCurrEuler) = (type, index, position, angles);
        (Owner.Position, Owner.EulerAngles) = (position, angles);
        IsHeld = false;

        // Left running, the return to a slot would make a turret that has been swapped onto a cell open fire.
        ckFightingTime.Cancel();
    }

    private void EndMoves()
    {
        ckFightingTime.Cancel();
        setDownTime.Cancel();
        upTime.Cancel();
        (isMoverNow, IsHeld) = (false, false);
    }
}
