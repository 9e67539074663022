namespace Kestrun.Game.Battle;

/// <summary>The turret slots beside the map's roads. Level rows number them from 1; their indexes count from 0.</summary>
public sealed class MapTurret
{
    private readonly List<MapTurretItem> turrettItemList = [];
    private int[] nowLockNum = [];
    private int unLockNum;

    public IReadOnlyList<MapTurretItem> GetTurretItem => turrettItemList;

    /// <summary>The slot that the last <see cref="CheckNewUnLock"/> found.</summary>
    public MapTurretItem GetUnLock => turrettItemList[unLockNum - 1];

    private IEnumerable<MapTurretItem> Unlocked => turrettItemList.Where(slot => !slot.GetIsLock);

    public void SetTurret(SceneObject path)
    {
        foreach ((int index, SceneObject child) in path.Children.Index())
        {
            MapTurretItem slot = child.GetOrAdd<MapTurretItem>();
            child.Name = $"turret_{index}";
            turrettItemList.Add(slot);
            slot.index = index;
            slot.SetLock();
        }
        MyUtil.SetLayerMask(path, BattleLayer.Panel);
    }

    public void SetUnLockItem(int[] numbers)
    {
        foreach (int number in numbers)
            GetSelPaht(number - 1)?.SetUnlock();
        nowLockNum = numbers;
    }

    /// <summary>Finds the first of these slots that is still locked.</summary>
    public bool CheckNewUnLock(int[] numbers)
    {
        int found = numbers.FirstOrDefault(number => GetSelPaht(number - 1) is { GetIsLock: true });
        if (found > 0)
            unLockNum = found;
        return found > 0;
    }

    /// <summary>The slot of that index, if the map has it.</summary>
    public MapTurretItem? GetSelPaht(int index) => turrettItemList.ElementAtOrDefault(index);

    /// <summary>Shows or hides a slot's empty marker.</summary>
    public void ShowTurretEffct(int index, bool show)
    {
        if (show)
            GetSelPaht(index)?.ShowUnlockTurret();
        else
            GetSelPaht(index)?.HideUnlocTurret();
    }

    /// <summary>Where the first unlocked slot is; zero without one.</summary>
    public Vector3 CheckFirstUnLock() => Unlocked.FirstOrDefault()?.Owner.Position ?? default;

    /// <summary>Where the second unlocked slot is; zero without one.</summary>
    public Vector3 CheckSectUnLock() => Unlocked.ElementAtOrDefault(1)?.Owner.Position ?? default;

    /// <summary>1 when any slot is unlocked, else 0.</summary>
    public int CheckUnLockCount() => Unlocked.Any() ? 1 : 0;

    /// <summary>Whether that slot number was unlocked when the map loaded.</summary>
    public bool CheckHasLockNum(int number) => nowLockNum.Contains(number);
}
