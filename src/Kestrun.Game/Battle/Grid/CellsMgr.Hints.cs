namespace Kestrun.Game.Battle;

// What the grid shows the player, and what it tells the tutorial.
public sealed partial class CellsMgr
{
    private const int TutorialTurretPrice = 5;

    public void ShowFullEff()
    {
        cellmodes.ForEach(cell => cell.ShowIsFull());
        AudioManager.instance.PlaySound(SoundId.GridFull);
    }

    /// <summary>Lights the cell that a turret is parked on.</summary>
    public void ShowSelCellsModeEffect(TurretActor turret)
    {
        if (turret.isCellsCtr)
            cellmodes[turret.getPosIndex].SelPosEffect();
    }

    /// <summary>Shows or hides the hint on the parked turrets that <paramref name="dragged"/> would merge with.</summary>
    public void SelShowCompEffect(TurretActor dragged, bool show)
    {
        foreach (TurretActor turret in GetCellsTurret().Where(dragged.CanMergeWith))
            turret.ShowIsCompTipsEffect(show);
    }

    public void SelHideCompEffect() => GetCellsTurret().ForEach(turret => turret.ShowIsCompTipsEffect(false));

    public void OpenDestroy() => GetDelCellMode.DelMode();

    public int CheckGuideLevelCount(int level) => turrets.Count(turret => turret.getNowLevel == level);

    /// <summary>
    /// Where the turret of that rank among those of a merge level stands, else the first turret. It sorts the list, and later
    /// merges follow the new order.
    /// </summary>
    public Vector3 GetTurretPostion(int position, int level)
    {
        turrets.Sort((a, b) => (a.getNowLevel, a.posType, a.getPosIndex).CompareTo((b.getNowLevel, b.posType, b.getPosIndex)));
        TurretActor? turret = turrets.Where(t => t.getNowLevel == level).ElementAtOrDefault(position) ?? turrets.FirstOrDefault();
        return (turret?.Owner ?? cellmodes[0].Owner).Position;
    }

    /// <summary>Whether the player has one turret of level 3, and the gold and lesser turrets to make a second.</summary>
    public bool CheckGuideCompose4()
    {
        PlayerSaveData player = PlayerSaveData.Instance;
        if (player.CurGuideType == T_guide.GUIDE_TYPE.level_Compose_4 || CheckGuideLevelCount(3) != 1)
            return false;
        int invested = TutorialTurretPrice * (CheckGuideLevelCount(1) + 2 * CheckGuideLevelCount(2));
        return new ComputeStringInt(player.goldCount) + invested >= 4 * TutorialTurretPrice;
    }
}
