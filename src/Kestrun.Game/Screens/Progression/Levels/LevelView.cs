namespace Kestrun.Game.Screens.Progression;

/// <summary>The strip of markers on the battle screen that shows where the player stands in the chapter.</summary>
public sealed class LevelView : UIViewBase
{
    /// <summary>Half the width of a marker at its resting size.</summary>
    private const float MarkerReach = 41;

    /// <summary>What the pill shows of itself beyond the outermost markers.</summary>
    private const float PillMargin = 29;

    private readonly List<LevelItem> activateList = [];
    private int currLevel = -1;
    private Placement? pill;
    private Placement? track;

    public override void OnShow()
    {
        (pill, track) = (Part("pill"), Part("track"));
        AddEventListener(EventMsg.LEVEL_START, UpdateEvent);
        AddEventListener(EventMsg.LEVEL_FINISH, UpdateEvent2);
        CreateItem();
    }

    public void UpdateEvent(string e, object? data) => UpdateLevel(PlayerSaveData.Instance.curLevel);

    /// <summary>A result hides the way to the boss until the next level starts. A loss carries the level fallen back to.</summary>
    public void UpdateEvent2(string e, object? data)
    {
        if (data is int fallenBackTo)
            UpdateLevel(fallenBackTo);
        activateList.ForEach(marker => marker.UnShowBossTips());
    }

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

    /// <summary>Fits the pill and its track to the markers that show, as they slide and grow.</summary>
    protected override void LateUpdate()
    {
        (float left, float right) = (float.MaxValue, float.MinValue);
        foreach (LevelItem marker in activateList)
        {
            float reach = MarkerReach * marker.Owner.LocalScale.X;
            if (reach < 1)
                continue;
            float x = marker.Owner.LocalPosition.X;
            (left, right) = (Math.Min(left, x - reach), Math.Max(right, x + reach));
        }
        if (left > right)
            return;
        Fit(track, left, right);
        Fit(pill, left - PillMargin, right + PillMargin);

        void Fit(Placement? part, float from, float to)
        {
            if (part is null)
                return;
            part.Size = part.Size with { X = to - from };
            part.AnchoredPosition = part.AnchoredPosition with { X = Owner.LocalPosition.X + (from + to) / 2 };
        }
    }

    private Placement? Part(string name) => Owner.Parent?.Find(name) is { } part ? Placement.Of(part) : null;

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
