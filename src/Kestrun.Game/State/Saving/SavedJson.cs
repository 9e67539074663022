using System.Text.Json;

namespace Kestrun.Game.State;

/// <summary>A record, array or list under one preferences key. It is parsed once, and then shared by its readers.</summary>
/// <param name="isValid">Tells a usable value from one that merely parses.</param>
/// <param name="repair">Fits a freshly read value to the tables.</param>
internal sealed class SavedJson<T>(string key, Func<T> createDefault, Func<T, bool>? isValid = null, Action<T>? repair = null)
    where T : class
{
    private T? held;
    private string? rejectedText;

    public bool IsStored => Preferences.HasKey(key);

    /// <summary>While the key is absent every read gives a fresh default: read once, change that object, and set it.</summary>
    public T Value
    {
        get => IsStored ? held ??= Parse() : createDefault();
        set
        {
            held = value;
            Preferences.SetString(key, SaveJson.Write(value));
        }
    }

    /// <summary>Replaces the value in memory only. With null, the next read parses the stored text again.</summary>
    public void Hold(T? value) => held = value;

    private T Parse()
    {
        string text = Preferences.GetString(key, "");
        if (text == rejectedText)
            return createDefault();
        try
        {
            T value = SaveJson.Read<T>(text);
            if (isValid?.Invoke(value) == false)
                throw new JsonException("The value has the wrong shape.");
            repair?.Invoke(value);
            return value;
        }
        catch (JsonException error)
        {
            rejectedText = text;
            SaveRepair.ReportUnreadable(key, error.Message);
            return createDefault();
        }
    }
}
