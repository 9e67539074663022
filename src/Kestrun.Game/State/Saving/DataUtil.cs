namespace Kestrun.Game.State;

public delegate T? LoadDataMethod<T>(string key);

public delegate T DefaultDataMethod<T>();

public delegate bool SaveDataMethod<T>(string key, T data);

/// <summary>Loads and saves values under preferences keys, and books goods by item id.</summary>
public static partial class DataUtil
{
    public static T GenerateDefaultData<T>(DefaultDataMethod<T>? defaultMethod = null) where T : class, new() =>
        defaultMethod is null ? new T() : defaultMethod();

    /// <summary>The value stored under a key. A missing key gives the default; so does a damaged one, after an error.</summary>
    public static T LoadData<T>(string key, LoadDataMethod<T>? loadDataMethod = null, DefaultDataMethod<T>? defaultMethod = null)
        where T : class, new()
    {
        T? data = null;
        try
        {
            if (IsKey(key) && Preferences.HasKey(key))
                data = loadDataMethod is null ? SaveJson.Read<T>(Preferences.GetString(key, "")) : loadDataMethod(key);
        }
        catch (Exception error)
        {
            SaveRepair.ReportUnreadable(key, error.Message);
        }
        return data ?? GenerateDefaultData(defaultMethod);
    }

    /// <summary>Stores a value and then, if asked to, raises its event. A failure of either is logged and gives false.</summary>
    public static bool SaveData<T>(
        string key, T? data, string eventKey, bool isSendEvent, SaveDataMethod<T>? saveDataMethod = null)
        where T : class
    {
        if (!IsKey(key))
            return false;
        if (data is null)
        {
            Loger.Error("Save data is null");
            return false;
        }

        try
        {
            if (saveDataMethod is null)
                Preferences.SetString(key, SaveJson.Write(data));
            else if (!saveDataMethod(key, data))
                return false;
            if (isSendEvent)
                CoreMgr.events.DispatchEvent(eventKey, null);
            return true;
        }
        catch (Exception error)
        {
            Loger.Error($"保存:{key}, 失败{error.Message}");
            return false;
        }
    }

    private static bool IsKey(string key)
    {
        if (!string.IsNullOrEmpty(key))
            return true;
        Loger.Error("key is null");
        return false;
    }
}
