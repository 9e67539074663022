namespace Kestrun.Game.Framework;

public sealed partial class ABMgr
{
    private static bool LoadsSingleAssets => AppConst.WorkMode != AppConst.WorkModeDef.Editor;

    /// <summary>An asset by bundle key, in any letter case. A missing bundle is logged, a missing asset is not.</summary>
    public T? LoadAsset<T>(string abname, string assetname) where T : class
    {
        string key = abname.ToLowerInvariant();
        Bundle? bundle = LoadAssetBundle(key, key);
        if (bundle is null)
            Loger.Error($"=====找不到资源======abname:{key} assetname:{assetname}");
        return bundle?.Load<T>(assetname);
    }

    /// <summary>A template, to be cloned; null after an error line, or silently when the asset of that name is something else.</summary>
    public SceneObject? LoadGameObject(string assetbundle, string assetName) =>
        LoadOne<SceneObject>(assetbundle, assetName, "    ");

    /// <summary>An asset of any kind; null after an error line.</summary>
    public object? LoadObject(string assetbundle, string assetName) => LoadOne<object>(assetbundle, assetName, "    ");

    /// <summary>A sprite; null after an error line, or silently when the asset of that name is something else.</summary>
    public Sprite? LoadSprite(string assetbundle, string assetName) => LoadOne<Sprite>(assetbundle, assetName, "  Sprite   ");

    public Dictionary<string, object> GetBundleObj(string abName, IEnumerable<string> assetNames) =>
        LoadByName<object>(abName, assetNames);

    public Dictionary<string, Sprite> GetBundleSprite(string abName, IEnumerable<string> assetNames) =>
        LoadByName<Sprite>(abName, assetNames);

    public void LoadObject(string abName, IEnumerable<string> assetNames, Action<object[]>? func) =>
        LoadMany(abName, assetNames, func);

    public void LoadSprite(string abName, IEnumerable<string> assetNames, Action<Sprite[]>? func) =>
        LoadMany(abName, assetNames, func);

    public void LoadPrefab(string abName, IEnumerable<string> assetNames, Action<SceneObject[]>? func) =>
        LoadMany(abName, assetNames, func);

    /// <summary>Hands over an array of one element, which is null when the template is missing.</summary>
    public void LoadPrefab(string abName, string assetName, Action<SceneObject?[]>? func) =>
        func?.Invoke([LoadAsset<SceneObject>(abName, assetName)]);

    private T? LoadOne<T>(string bundle, string name, string kindInError) where T : class
    {
        (bundle, name) = (bundle.Trim(), name.Trim());
        T? asset = LoadsSingleAssets ? LoadAsset<T>(bundle, name) : null;
        if (asset is null && !(LoadsSingleAssets && HoldsOtherKind(bundle, name)))
            Loger.Error($"===assetbundle null  == {bundle}{kindInError}assetName：{name}");
        return asset;
    }

    private bool HoldsOtherKind(string bundle, string name) =>
        bundles.GetValueOrDefault(getAbName(bundle.ToLowerInvariant()))?.m_AssetBundle?.Has(name) == true;

    private void LoadMany<T>(string bundle, IEnumerable<string> names, Action<T[]>? receive) where T : class =>
        receive?.Invoke([.. names.Select(name => LoadAsset<T>(bundle, name)).OfType<T>()]);

    private Dictionary<string, T> LoadByName<T>(string bundle, IEnumerable<string> names) where T : class
    {
        Dictionary<string, T> found = [];
        foreach (string name in LoadsSingleAssets ? names : [])
        {
            if (LoadAsset<T>(bundle, name) is { } asset)
                found[name] = asset;
        }
        return found;
    }
}
