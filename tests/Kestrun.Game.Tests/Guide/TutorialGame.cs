using System.Text.Json;
using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;

namespace Kestrun.Game.Tests.Guide;

internal static class TutorialGame
{
    public const int SludgePot = 202;

    /// <summary>The card that fits the first technology slot, which a chest pays just before it opens.</summary>
    private const int FirstSlotCard = 2011;

    public static IReadOnlyList<TurretActor> Turrets => Runner.GetCellsMgr.getTurrest;

    /// <summary>A player who has finished every guide but these.</summary>
    public static SavedGame Before(int level, params GuideType[] guides) => new SavedGame(level)
        .With("guideTypeList", JsonSerializer.Serialize(Enum.GetValues<GuideType>().Except(guides).Cast<int>()));

    /// <summary>A player who left the game in the middle of a guide.</summary>
    public static SavedGame During(GuideType guide, int level, int step = 0) =>
        Before(level, guide).With("CurGuideType", (int)guide).With("CurGuideIndex", step);

    /// <summary>
    /// Gives the player what a guide leads to, as its moment does in play: the cost of the upgrade that it makes, the card of
    /// the turret that it puts in use, or a card for the slot that it fills. Over a bare battle screen, what the gift opens is
    /// closed again, as the new turret's reveal.
    /// </summary>
    public static void GiveWhatItLeadsTo(this GameDriver game, GuideType type)
    {
        bool wasBare = UIManager.Instance.GetIsMainShow();
        switch (type)
        {
            case GuideType.level_Turret:
                HoldCost(SavedGame.FirstKind);
                break;
            case GuideType.level_15:
                HoldCost(ItemId.BuilderCard);
                break;
            case GuideType.level_turret:
                DataUtil.AddGoodsCount(SludgePot, 1);
                break;
            case GuideType.level_Science:
                DataUtil.AddGoodsCount(FirstSlotCard, 1);
                break;
        }
        if (wasBare)
            game.CloseUntilBare();
    }

    /// <summary>Closes what is open over the battle screen.</summary>
    public static void CloseUntilBare(this GameDriver game) => game.WaitUntil(() =>
    {
        game.CloseWhatIsOpen();
        return UIManager.Instance.GetIsMainShow();
    });

    public static void WaitForWave(this GameDriver game) =>
        game.WaitUntil(() => !GuideFollower.IsGuideOpen && !Runner.isGameStop && Runner.GetMonster.Count > 0);

    private static void HoldCost(int kind)
    {
        foreach (ParsingGoods goods in Player.towerData.Find(kind)!.UpLeveNeedGoods())
            DataUtil.AddGoodsCount(goods.id, Math.Max(0, -goods.Difference()));
    }
}
