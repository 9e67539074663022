using System.Text.Json;
using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;

namespace Kestrun.Game.Tests.Guide;

internal static class TutorialGame
{
    public static IReadOnlyList<TurretActor> Turrets => Runner.GetCellsMgr.getTurrest;

    /// <summary>A player who has finished every guide but these.</summary>
    public static SavedGame Before(int level, params GuideType[] guides) => new SavedGame(level)
        .With("guideTypeList", JsonSerializer.Serialize(Enum.GetValues<GuideType>().Except(guides).Cast<int>()));

    /// <summary>A player who left the game in the middle of a guide.</summary>
    public static SavedGame During(GuideType guide, int level, int step = 0) =>
        Before(level, guide).With("CurGuideType", (int)guide).With("CurGuideIndex", step);

    public static void WaitForWave(this GameDriver game) =>
        game.WaitUntil(() => !GuideFollower.IsGuideOpen && !Runner.isGameStop && Runner.GetMonster.Count > 0);
}
