/*
 * Names the asset bundles in one place, so that callers of ABMgr share one spelling. Mixed case
 * does no harm in ABMgr.LoadAsset, which lowers the key before getAbName adds the extension:
 * "Effect/UIEff" is looked up as "effect/uieff" plus AppConst.ExtName.
 */
namespace Kestrun.Game.Framework;

/// <summary>The keys of the bundles that code loads from.</summary>
public static class BundleName
{
    public const string FirstScene = "bundle/scene_start";
    /// <summary>
    /// ABMgr.LoadScene passes this straight to LoadBundle, which neither lowers the case nor adds
    /// AppConst.ExtName, so the value has to be the bundle's file name as it stands.
    /// </summary>
    public const string MapScenes = "bundle/scene_map";
    public const string Turrets = "bundle/res_tower";
    public const string Monsters = "bundle/res_enemy";

    /// <summary>Followed by the map's number.</summary>
    public const string MapPrefix = "map/map";

    /// <summary>
    /// Has no folder, so ABMgr.GetRealAssetPath logs an error and returns null for it, and
    /// UnloadAssetBundle then leaves the bundle open. LoadAsset makes no such check.
    /// </summary>
    public const string Role = "Role";
    public const string Effect = "Effect";
    public const string InterfaceEffects = "Effect/UIEff";
    public const string GridEffects = "UIEffect/Prefab";
    public const string Prefab = "Prefab";
    public const string FightUI = "Prefab/FightUI";

    /// <summary>Followed by the bundle that a window's row names.</summary>
    public const string WindowPrefix = "ui/prefab/";

    public const string FightFlowUI = "UI/Prefab/FightFlowUI";
    public const string General = "UI/Prefab/General";
    public const string MainFight = "UI/Prefab/MainFight";
    public const string MainFightUnlock = "UI/Prefab/MainFight/unlock";
    public const string Offline = "UI/Prefab/Offline";
    public const string Shop = "UI/Prefab/Shop";
    public const string Technology = "UI/Prefab/Technology";
    public const string Turret = "UI/Prefab/Turret";

    public const string ChapterBackgrounds = "UI/UIAssets/ChapterBg";
    public const string EquipmentIcons = "UI/UIAssets/Equipment";
    public const string ItemIcons = "UI/UIAssets/item";
    public const string Monster1 = "UI/UIAssets/Monster1";
    public const string Monster2 = "UI/UIAssets/Monster2";
    public const string PassiveIcons = "UI/UIAssets/passive";
    public const string ScienceBackgrounds = "UI/UIAssets/sciencebg";
    public const string ScienceIcons = "UI/UIAssets/scienceicon";
    public const string ShopIcons = "UI/UIAssets/shop";
    public const string SignInIcons = "UI/UIAssets/signin";
    public const string SkillIcons = "UI/UIAssets/SkiiIcon";
    public const string TowerArt = "UI/UIAssets/Tower";
    public const string TowerIcons = "UI/UIAssets/TowerIcon";
    public const string TowerStars = "UI/UIAssets/Towerstar";
    public const string TowerTypes = "UI/UIAssets/Towertype";

    public const string Music = "Sound/BGM";
    public const string Sounds = "Sound/Sound";
    public const string Speech = "Sound/Speech";
}
