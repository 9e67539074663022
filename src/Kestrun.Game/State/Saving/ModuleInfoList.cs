namespace Kestrun.Game.State;

/// <summary>A list of records that is loaded when it is made, and written back by <see cref="Save"/>.</summary>
public class ModuleInfoList<T>(
    string key,
    string evenKey,
    LoadDataMethod<List<T>>? loadDataMethod = null,
    DefaultDataMethod<List<T>>? defaultDataMethod = null,
    SaveDataMethod<List<T>>? saveDataMethod = null)
    where T : ModuleInfo, new()
{
    /// <summary>The records, in stored order.</summary>
    public List<T> list { get; } = DataUtil.LoadData(key, loadDataMethod, defaultDataMethod);

    public virtual T? Find(int id)
    {
        foreach (T record in list)
        {
            if (record.id == id)
                return record;
        }
        return null;
    }

    public virtual int GetCout(int id) => Find(id)?.count ?? 0;

    public virtual T Add(int id, int count, bool isSave = true)
    {
        if (count <= 0)
            Loger.Error($"add-> id: {id}, count: {count}");
        if (Find(id) is not { } record)
            list.Add(record = new T { id = id });
        record.count += count;
        if (isSave)
            Save(true);
        return record;
    }

    public virtual List<T>? Add(int[] systemIDs, int[] counts)
    {
        if (!IsPaired(systemIDs, counts))
            return null;
        List<T> records = [.. systemIDs.Zip(counts, (id, count) => Add(id, count, false))];
        Save(true);
        return records;
    }

    /// <summary>Takes a count off a record, which goes when none is left. Callers test <c>IsEnough</c> first.</summary>
    public virtual bool Remove(int id, int needCount, bool isSave = true)
    {
        if (Find(id) is not { } record)
            return false;
        record.count -= needCount;
        if (record.count <= 0)
            list.Remove(record);
        if (isSave)
            Save(true);
        return true;
    }

    public virtual bool Remove(int[] systemIDs, int[] needCounts)
    {
        if (!IsPaired(systemIDs, needCounts))
            return false;
        foreach ((int id, int count) in systemIDs.Zip(needCounts))
            Remove(id, count, false);
        Save(true);
        return true;
    }

    public virtual bool IsEnough(int id, int needCount) => Find(id)?.count >= needCount;

    public virtual bool IsEnough(int[] systemIDs, int[] needCounts) =>
        IsPaired(systemIDs, needCounts) && systemIDs.Zip(needCounts).All(pair => IsEnough(pair.First, pair.Second));

    /// <summary>A new list of the records that pass a filter of their type.</summary>
    public virtual List<T> Filtration(int filtrationType, params object[] param) =>
        list.FindAll(record => record.Filtration(filtrationType, param));

    public virtual bool Save(bool isSendEvent = true) => DataUtil.SaveData(key, list, evenKey, isSendEvent, saveDataMethod);

    /// <summary>Tables change under old saves: drops the records they no longer know, and adds the required ones.</summary>
    internal void FitToTables(List<T> required)
    {
        list.RemoveAll(record => !record.FitToTables());
        list.AddRange(required.FindAll(record => Find(record.id) is null));
    }

    private static bool IsPaired(int[] ids, int[] counts)
    {
        if (ids.Length != counts.Length)
            Loger.Error("id length != count length");
        return ids.Length == counts.Length;
    }
}
