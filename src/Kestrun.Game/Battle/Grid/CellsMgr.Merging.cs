namespace Kestrun.Game.Battle;

public sealed partial class CellsMgr
{
    private const int MostMergesInAPass = 4;
    private const float LiftHeight = 10;

    private readonly List<RunningMerge> runningMerges = [];

    /// <summary>Starts merging up to four pairs of parked turrets, at most one of each type.</summary>
    /// <returns>Whether there was a pair.</returns>
    public bool AutoUpGrade()
    {
        FinishMerges();
        List<TurretActor> parked = GetCellsTurret();
        List<(TurretActor Mover, TurretActor Partner)> pairs = [];
        foreach (TurretActor mover in parked)
        {
            if (pairs.Count < MostMergesInAPass
                && !pairs.Exists(pair => pair.Mover.getTurretType == mover.getTurretType)
                && parked.Find(other => mover.CanMergeWith(other) && !other.IsHeld) is { } partner)
            {
                pairs.Add((mover, partner));
            }
        }

        foreach ((TurretActor mover, TurretActor partner) in pairs)
        {
            if (PlayAutoUpGrage(mover, partner))
                PlayerSaveData.Instance.AddTaskData(T_daily.DAILYTYPE.CompoundTower, 1);
        }
        return pairs.Count > 0;
    }

    /// <summary>Lifts the mover and drops it on its partner. False when the mover is on the move already.</summary>
    public bool PlayAutoUpGrage(TurretActor mover, TurretActor partner)
    {
        if (mover.isMoverNow)
            return false;
        mover.PlayUp();
        mover.SetCurrPos();

        var merge = new RunningMerge(mover, partner);
        runningMerges.Add(merge);
        SceneObject body = mover.Owner;
        body.MoveLocalYTo(body.LocalPosition.Y + LiftHeight, 0.25f).OnComplete(() =>
            body.MoveTo(partner.Owner.Position with { Y = body.Position.Y }, 0.1f).OnComplete(() => Finish(merge)));
        return true;
    }

    /// <summary>Completes the merges that are in the air, before something else rearranges the turrets.</summary>
    public void FinishMerges()
    {
        while (runningMerges.Count > 0)
        {
            runningMerges[0].Mover.Owner.KillTweens();
            Finish(runningMerges[0]);
        }
    }

    private void Finish(RunningMerge merge)
    {
        runningMerges.Remove(merge);
        (TurretActor mover, TurretActor partner) = merge;
        int cell = partner.getPosIndex;
        partner.UpGrade();
        RemoveSelTurret(partner);
        mover.SetChangeMode(GetSelCells(cell), cell, playAnima: false);
        mover.SetUpLevel();
        mover.PlayDown();
        AudioManager.instance.PlaySound(SoundId.TurretLevelUp);
    }

    private readonly record struct RunningMerge(TurretActor Mover, TurretActor Partner);
}
