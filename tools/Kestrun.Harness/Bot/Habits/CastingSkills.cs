namespace Kestrun.Harness;

/// <summary>Saves the skill for a boss at full health, or for a wave that is about to get through.</summary>
internal sealed class CastingSkills(Hands hands) : Habit(hands)
{
    private const double BossInSight = 0.05;
    private const double CloseToTheBase = 0.85;

    public static bool IsCharged => Player.useSkillInfo is { cdTime: >= SkillInfo.FullCharge };

    public override bool InBattle() => IsCharged && !Battle.isGameStop && Battle.GetMonster.Exists(IsWorthIt)
        && Hands.Tap(MainFightCtrl.Instance.mainView?.Owner.GetInChildren<FightSkillView>(), "go_click");

    private static bool IsWorthIt(Monster monster) =>
        monster.getNextPath > monster.CheckPathTop()
            * (monster.getData.RoleType == Monster.BossRole ? BossInSight : CloseToTheBase);
}
