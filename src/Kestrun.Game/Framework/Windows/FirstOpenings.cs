namespace Kestrun.Game.Framework;

/// <summary>
/// Work that the battle's windows would do at their first opening and that can be done behind the loading screen without
/// touching the game: binding the pictures that their code takes from the tables, naming those and the windows' own to the
/// renderer, which reads them while the game runs on, and a first run, on values of its own, of code that the runtime would
/// otherwise compile in the opening frame. Nothing here reads or writes the save, plays, counts, raises or starts anything.
/// </summary>
internal static class FirstOpenings
{
    /// <summary>The technology cards that the shop offers, as they are stored.</summary>
    private const int CardOffers = 4;

    /// <summary>Bundles of pictures that the windows take whole: the shop's goods, the skills' and the stars' icons.</summary>
    private static readonly string[] PictureBundles = [BundleName.ShopIcons, BundleName.PassiveIcons, BundleName.TowerStars];

    /// <param name="windowBundles">The bundles of the windows' templates, whose art sheets they are drawn from.</param>
    public static void Prepare(IEnumerable<string> windowBundles)
    {
        foreach (string bundle in windowBundles.Concat(PictureBundles).Distinct(StringComparer.OrdinalIgnoreCase))
            BindAll(bundle);

        // The codex shows every monster, as a silhouette until it is met.
        IEnumerable<string> monsters = Config.record.itemData.Values.Select(record => record.Monster_icon);
        Bind(BundleName.Monster1, monsters);
        Bind(BundleName.Monster2, monsters);

        // The shop's cards may be any of the technology cards; the technology screen and the daily rewards show them too.
        Bind(BundleName.ScienceIcons, Config.science.itemData.Values.Select(card => card.Science_icon));
        Bind(BundleName.ScienceBackgrounds, Config.science.itemData.Values.Select(card => card.Science_icon_bg));

        // The collection's cards: each family's picture, its skill's and its quality's backing.
        IEnumerable<T_tower> turrets = Config.tower.itemData.Values;
        Bind(BundleName.TowerIcons, turrets.Select(row => row.Science_icon));
        Bind(BundleName.TowerArt, turrets.Select(row => row.Science_icon));
        Bind(BundleName.TowerTypes, turrets.Select(row => row.DeBuff_Icon));
        Bind(BundleName.TowerArt, RuleData.towerQualityBgImageName);

        // The daily rewards' items.
        IEnumerable<string> items = Config.Item.itemData.Values.Select(item => item.ItemIcon);
        Bind(BundleName.ItemIcons, items);
        Bind(BundleName.SignInIcons, items);

        // The shop's first opening stores its cards, an array of numbers, which the save's writer had not met before.
        _ = SaveJson.Read<int[]>(SaveJson.Write(new int[CardOffers]));
    }

    /// <summary>Binds each picture of those names that the bundle holds; a name that it lacks is passed over.</summary>
    private static void Bind(string bundle, IEnumerable<string> names)
    {
        foreach (string name in names.Where(name => name.Length > 0).Distinct())
            NameAhead(CoreMgr.assetBundle.LoadAsset<Sprite>(bundle, name));
    }

    private static void BindAll(string key)
    {
        key = key.ToLowerInvariant();
        if (CoreMgr.assetBundle.LoadAssetBundle(key, key) is not { } bundle)
            return;
        foreach (BundleEntry entry in bundle.Entries.Where(entry => entry.Is(typeof(Sprite))))
            NameAhead(bundle.Load<Sprite>(entry.Name));
    }

    /// <summary>A model icon has nothing to read: its picture is decoded as it is drawn.</summary>
    private static void NameAhead(Sprite? sprite)
    {
        if (sprite is not (null or ModelIcon))
            Runtime.Current.Get<SpritesAhead>().Add(sprite);
    }
}
