/*
 * Reports, at the row's own line, each sprite name that a table row yields and its bundle lacks.
 * Check is a list of calls to its local function Require, each of which joins a row type and a
 * bundle with a function that turns a row into a sprite name. A function that returns null or an
 * empty string says that the row needs no sprite, and the row is passed over.
 */
namespace Kestrun.Packer;

/// <summary>Every sprite that a row names is in the bundle where the screens look for it.</summary>
public sealed class SpritesRule : IContentRule
{
    public void Check(ContentSet content)
    {
        Require<T_Item>(BundleName.ItemIcons, row => row.ItemIcon);
        Require<T_tower>(BundleName.TowerIcons, row => row.Science_icon);
        Require<T_tower>(BundleName.TowerArt, row => row.Science_icon);
        // A Science_type2 outside the list gives null, so the row is passed over here instead of
        // throwing.
        Require<T_tower>(BundleName.TowerArt, row => RuleData.towerQualityBgImageName.ElementAtOrDefault(row.Science_type2));
        Require<T_tower>(BundleName.TowerTypes, row => row.DeBuff_Icon);
        Require<T_tower_star>(BundleName.TowerStars, row => row.Sraricon);
        Require<T_science>(BundleName.ScienceIcons, row => row.Science_icon);
        Require<T_science>(BundleName.ScienceBackgrounds, row => row.Science_icon_bg);
        Require<T_record>(BundleName.Monster1, row => row.Monster_icon);
        Require<T_record>(BundleName.Monster2, row => row.Monster_icon);
        // An empty BoxIcon must become null before the prefix is added, or the bare prefix would
        // be looked up as a name.
        foreach (string chest in (string[])["bosschest_closed_", "bosschest_open_"])
            Require<T_mapChapterNormal>(BundleName.ShopIcons, row => row.BoxIcon == "" ? null : chest + row.BoxIcon);
        // Goods_type 3 needs both eggIcon3 and eggIconopen3.
        foreach (string egg in (string[])["eggIcon", "eggIconopen"])
        {
            Require<T_shop>(BundleName.ShopIcons, row => row.Goods_type is >= 2 and <= 4 ? $"{egg}{row.Goods_type}" : null);
            Require<T_signIn>(BundleName.ShopIcons, row => row.Chest_egg_id > 0 ? $"{egg}{row.Chest_egg_id}" : null);
        }

        void Require<TRow>(string bundle, Func<TRow, string?> nameOf) where TRow : ByteBase
        {
            foreach ((TRow row, SourceLine source) in content.Rows<TRow>())
            {
                if (nameOf(row) is { Length: > 0 } name && content.Find<Sprite>(bundle, name) is null)
                    content.Report(source, $"The bundle '{bundle}' has no sprite '{name}'.");
            }
        }
    }
}
