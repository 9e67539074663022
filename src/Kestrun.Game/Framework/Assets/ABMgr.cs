namespace Kestrun.Game.Framework;

/// <summary>
/// Finds, opens and keeps asset bundles. A file in the writable data folder overrides the packaged one, and each is read at
/// most once, even when the read fails.
/// </summary>
public sealed partial class ABMgr
{
    private readonly Dictionary<string, AssetBundleInfo> bundles = [];

    /// <summary>The bundles whose dependencies are being opened.</summary>
    private readonly HashSet<string> opening = [];

    /// <summary>The variants in effect, most preferred first.</summary>
    public List<string> m_Variants { get; } = [];

    public static string getAbName(string name) =>
        name.EndsWith(AppConst.ExtName, StringComparison.Ordinal) ? name : name + AppConst.ExtName;

    /// <summary>Opens a bundle that the manifest lists, after those it depends on.</summary>
    /// <param name="loadName">The bundle whose load led here.</param>
    public Bundle? LoadAssetBundle(string abname, string loadName)
    {
        string key = getAbName(abname);
        if (bundles.TryGetValue(key, out AssetBundleInfo? known))
            return known.m_AssetBundle;
        if (AppConst.WorkMode is AppConst.WorkModeDef.Debug or AppConst.WorkModeDef.Develop)
            Loger.Log(" LoadFile::>> " + PathOf(key));
        if (!opening.Add(key))
        {
            Loger.Error("====AB 重复引用结束===" + key);
            return null;
        }

        foreach (string dependency in DependenciesOf(key))
            LoadAssetBundle(dependency, loadName);
        opening.Remove(key);
        return LoadBundle(key);
    }

    /// <inheritdoc cref="LoadBundle"/>
    public Bundle? LoadAssetBundle(string abname) => LoadBundle(abname);

    /// <summary>Opens the file of exactly that name, without looking at dependencies.</summary>
    public Bundle? LoadBundle(string bundleName)
    {
        if (!bundles.TryGetValue(bundleName, out AssetBundleInfo? info))
            bundles[bundleName] = info = new AssetBundleInfo(Open(bundleName)) { m_ReferencedCount = 1 };
        return info.m_AssetBundle;
    }

    /// <summary>Opens the bundle of the map scenes, which makes them loadable.</summary>
    public Bundle? LoadScene() => LoadBundle(BundleName.MapScenes);

    /// <summary>Lets go of a bundle and its dependencies. What was loaded from them stays usable.</summary>
    public void UnloadAssetBundle(string abName)
    {
        if (GetRealAssetPath(abName) is not { } key)
            return;
        foreach (string name in DependenciesOf(key).Append(key))
        {
            if (!bundles.TryGetValue(name, out AssetBundleInfo? info) || --info.m_ReferencedCount > 0)
                continue;
            info.m_AssetBundle?.Unload();
            bundles.Remove(name);
        }
    }

    /// <summary>The file name of a bundle key; null, after an error line, for a key outside any folder.</summary>
    public static string? GetRealAssetPath(string abName)
    {
        if (abName == AppConst.AssetDir)
            return abName;
        string key = getAbName(abName.ToLowerInvariant());
        if (key.Contains('/'))
            return key;
        Loger.Error("GetRealAssetPath Error:>>" + key);
        return null;
    }

    /// <summary>The most preferred variant of a bundle named "base.variant", or the name itself.</summary>
    public string RemapVariantName(string name)
    {
        string[] variants = manifest?.BundlesWithVariants ?? [];
        return variants.Contains(name)
            ? m_Variants.Select(variant => $"{name.Split('.')[0]}.{variant}").FirstOrDefault(variants.Contains, name)
            : name;
    }

    /// <summary>A damaged copy in the data folder is reported, and the packaged bundle serves instead.</summary>
    private static Bundle? Open(string key) => Bundle.Open(MyUtil.DataPath + key) ?? Bundle.Open(MyUtil.AppPath() + key);

    private static string PathOf(string key) =>
        MyUtil.DataPath + key is var copy && File.Exists(copy) ? copy : MyUtil.AppPath() + key;

    private IEnumerable<string> DependenciesOf(string key)
    {
        if (manifest is null)
            Loger.Error("The bundle manifest is not loaded: call ABMgr.Initialize first.");
        return manifest?.GetAllDependencies(key).Select(RemapVariantName) ?? [];
    }
}
