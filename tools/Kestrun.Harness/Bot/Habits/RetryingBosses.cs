/*
 * Notes the defence and the time while the highest level is a boss level, then, once the player is
 * on another level, taps the boss control when the defence has grown or time has passed.
 */
namespace Kestrun.Harness;

/// <summary>Challenges a boss again once the defence has grown, or has been left waiting long enough.</summary>
internal sealed class RetryingBosses(Hands hands) : Habit(hands)
{
    private const double WorthATry = 1.15;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private double strengthAtLoss;
    private TimeSpan lostAt;

    private static double Defence => Strength.OfDefence() * (Player.CheckIsInAttackDouble() ? 2 : 1);

    public override bool InBattle()
    {
        if (Player.curLevel == Player.maxLevel)
        {
            // Overwritten on each call, so the last values before leaving the boss level remain; a
            // defence of 1000 then needs more than 1150.
            if (Battle.getCurrMapCfg.IsBoss == 1)
                (strengthAtLoss, lostAt) = (Defence, Hands.Now);
            return false;
        }
        bool isReady = Defence > strengthAtLoss * WorthATry || Hands.Now - lostAt > Patience;
        return isReady && (CastingSkills.IsCharged || Player.useSkillInfo is null) && Hands.TapControl("go_bossTips");
    }
}
