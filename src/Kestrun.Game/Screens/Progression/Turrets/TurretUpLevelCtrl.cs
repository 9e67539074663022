namespace Kestrun.Game.Screens.Progression;

/// <summary>The controller of the turret upgrade window, with the hooks through which the guides work it.</summary>
public sealed class TurretUpLevelCtrl() : FamilyWindowCtrl<TurretUpLevelCtrl, TurretUpLevelView>(T_UIItem.UID.TURRETUPLEVEL_VIEW)
{
    private static TowerInfo? FirstTurret => Find(row => row is { Science_type: 1, Science_type2: 1 });

    private static TowerInfo? SecondPoisonTurret => Find(row => row is { Science_type: TowerInfo.PoisonType, Science_type2: 2 });

    private static TowerInfo? Builder => Find(row => row.Science_type == TowerInfo.BuilderType);

    /// <summary>Opens the window for the starting turret.</summary>
    public void AppointTower()
    {
        if (FirstTurret is { } family)
            Open(family);
    }

    /// <summary>Opens the tool window for the builder.</summary>
    public void AppointTower2()
    {
        if (Builder is { } family)
            ToolUpLevelCtrl.Instance.Open(family);
    }

    /// <summary>Opens the window for the poison turret of the second quality.</summary>
    public void AppointTower3()
    {
        if (SecondPoisonTurret is { } family)
            Open(family);
    }

    /// <summary>Whether <see cref="AppointTowerUpLevel"/> would upgrade: the starting turret's whole cost is held.</summary>
    public static bool CanAppointTowerUpLevel() => CanBuyLevel(FirstTurret);

    /// <summary>Whether <see cref="AppointTowerUpLevel2"/> would upgrade: the builder's whole cost is held.</summary>
    public static bool CanAppointTowerUpLevel2() => CanBuyLevel(Builder);

    /// <summary>Whether <see cref="UseAppointTower"/> would act: the turret is out of the line-up and can be unlocked.</summary>
    public static bool CanUseAppointTower() => SecondPoisonTurret is { isUse: false } family && family.CanActivate();

    /// <summary>Upgrades the starting turret and celebrates it; nothing happens unless the cost is held.</summary>
    public void AppointTowerUpLevel()
    {
        if (FirstTurret is { } family && family.TryBuyLevel())
            UpLevelSuccessyCtrl.Instance.Open(family);
    }

    /// <summary>Upgrades the builder, if the cost is held.</summary>
    public void AppointTowerUpLevel2() => Builder?.TryBuyLevel();

    /// <summary>Puts the poison turret of the second quality in use.</summary>
    public void UseAppointTower()
    {
        TowerInfo? family = SecondPoisonTurret;
        family?.Activate();
        family?.SetUse();
    }

    private static bool CanBuyLevel(TowerInfo? family) => family is not null && family.IsRedDot(family.UpLeveNeedGoods());

    private static TowerInfo? Find(Predicate<T_tower> matches) =>
        PlayerSaveData.Instance.towerData.list.FirstOrDefault(family => matches(family.table));
}
