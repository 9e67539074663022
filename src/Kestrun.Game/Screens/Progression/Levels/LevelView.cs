namespace Kestrun.Game.Screens.Progression;

/// <summary>The strip of markers on the battle screen that shows where the player stands in the chapter.</summary>
public sealed class LevelView : UIViewBase
{
    private readonly List<LevelItem> activateList = [];
    private int currLevel = -1;

    public override void OnShow()
    {
        AddEventListener(EventMsg.LEVEL_START, UpdateEvent);
        AddEventListener(EventMsg.LEVEL_FINISH, UpdateEvent2);
        CreateItem();
    }

    public void UpdateEvent(string e, object? data) => UpdateLevel(PlayerSaveData.Instance.curLevel);

    public void UpdateEvent2(string e, object? data) => activateList.ForEach(marker => marker.UnShowBossTips());

    /// <summary>Lays fresh markers out around the strip's level.</summary>
    public void CreateItem()
    {
        UIUtil.CollectObject(activateList);
        if (currLevel <= 0)
            currLevel = PlayerSaveData.Instance.curLevel;
        if (Config.mapChapterNormal.GetData(currLevel)?.ChapterLimit is not [int first, int last, ..])
            return;

        last = Math.Min(last, currLevel + LevelItem.WaitingSlot);
        for (int level = Math.Max(first, currLevel - LevelItem.WaitingSlot); level <= last; level++)
        {
            if (UIUtil.LoadItem<LevelItem>(nameof(LevelItem), BundleName.MainFight, Owner, this) is not { } marker)
                continue;
            marker.SetData(level, currLevel);
            activateList.Add(marker);
        }
    }

    public void UpdateLevel(int newLevel)
    {
        if (newLevel == currLevel)
        {
            activateList.ForEach(marker => marker.Update3(currLevel));
            return;
        }
        if (Config.mapChapterNormal.GetData(newLevel) is not { } next)
            return;

        int chapterStart = Config.mapChapterNormal[currLevel].ChapterLimit[0];
        if (next.ChapterLimit[0] > chapterStart)
        {
            currLevel = newLevel;
            CreateItem();
        }
        else if (newLevel > currLevel || currLevel != chapterStart)
        {
            CreateItem();
            currLevel = newLevel;
            activateList.ForEach(marker => marker.Play(newLevel));
        }
    }
}
