/*
 * Sets the toast's text, then takes the icon from the item bundle for type 1 or the equipment
 * bundle for type 2; any other type leaves the icon untouched.
 */
namespace Kestrun.Game.Framework;

/// <summary>A toast with an icon beside its text.</summary>
public sealed class TipsIconLogItem : TipsLogItem
{
    private const int ItemType = 1;
    private const int EquipmentType = 2;

    public void showData(string text, string icon, int type)
    {
        showData(text);
        string bundle = type == ItemType ? BundleName.ItemIcons : BundleName.EquipmentIcons;
        if (type is ItemType or EquipmentType)
            UIUtil.SetSprite(SwapImage("tipdesc/Icon"), bundle, icon);
    }
}
