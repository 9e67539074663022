namespace Kestrun.Engine.Storage;

/// <summary>The running game's saved values. A key that is absent, or holds the other kind, reads as the fallback.</summary>
public static class Preferences
{
    /// <summary>The store that the host provided, or else one that lives in memory alone.</summary>
    public static PreferenceStore Store => Runtime.Current.Get<PreferenceStore>();

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteAll() => Store.DeleteAll();
}
