/*
 * Gives static access to the tables, which live in the current Runtime, and loads them through the
 * InitConfig coroutine. InitConfig walks StartupTables in order, checks each table's LoadError
 * once its read is over, and sets the loaded flag only after the last one. Code that needs rows,
 * such as the turret's levels and actions, has to run after that.
 */
namespace Kestrun.Game.Configuration;

/// <summary>The way to the game's tables, and the host of their loading. A table is empty until it is loaded.</summary>
public sealed class Config : Component
{
    private static readonly RuntimeLocal<bool> Loaded = new();

    /// <summary>
    /// Like the properties below, this asks Runtime.Current at each read and keeps no copy, so the
    /// result follows whichever runtime is current.
    /// </summary>
    public static T_UIItemMgr UIItem => Runtime.Current.Get<T_UIItemMgr>();
    public static T_gameSoundMgr gameSound => Runtime.Current.Get<T_gameSoundMgr>();
    public static T_BulletEffectMgr BulletEffect => Runtime.Current.Get<T_BulletEffectMgr>();
    public static T_BuffMgr Buff => Runtime.Current.Get<T_BuffMgr>();
    public static T_actionMgr action => Runtime.Current.Get<T_actionMgr>();
    public static T_EffectMgr Effect => Runtime.Current.Get<T_EffectMgr>();
    public static T_configMgr config => Runtime.Current.Get<T_configMgr>();
    public static T_tipsMgr tips => Runtime.Current.Get<T_tipsMgr>();
    public static T_scienceMgr science => Runtime.Current.Get<T_scienceMgr>();
    public static T_science_openMgr science_open => Runtime.Current.Get<T_science_openMgr>();
    public static T_monsterMgr monster => Runtime.Current.Get<T_monsterMgr>();
    public static T_tower_starMgr tower_star => Runtime.Current.Get<T_tower_starMgr>();
    public static T_towerMgr tower => Runtime.Current.Get<T_towerMgr>();
    public static T_AttributeMgr Attribute => Runtime.Current.Get<T_AttributeMgr>();
    public static T_ItemMgr Item => Runtime.Current.Get<T_ItemMgr>();
    public static T_mapChapterNormalMgr mapChapterNormal => Runtime.Current.Get<T_mapChapterNormalMgr>();
    public static T_chestMgr chest => Runtime.Current.Get<T_chestMgr>();
    public static T_towerUpgradeMgr towerUpgrade => Runtime.Current.Get<T_towerUpgradeMgr>();
    public static T_skillMgr skill => Runtime.Current.Get<T_skillMgr>();
    public static T_signInMgr signIn => Runtime.Current.Get<T_signInMgr>();
    public static T_dailyMgr daily => Runtime.Current.Get<T_dailyMgr>();
    public static T_recordMgr record => Runtime.Current.Get<T_recordMgr>();
    public static T_scientificNotationMgr scientificNotation => Runtime.Current.Get<T_scientificNotationMgr>();
    public static T_guideMgr guide => Runtime.Current.Get<T_guideMgr>();
    public static T_shopMgr shop => Runtime.Current.Get<T_shopMgr>();
    public static T_tower_shadowMgr tower_shadow => Runtime.Current.Get<T_tower_shadowMgr>();

    /// <summary>The tables that start-up loads, in load order.</summary>
    public static TableManager[] StartupTables =>
    [
        UIItem, gameSound, BulletEffect, Buff, action, Effect, config, tips, science, science_open, monster, tower_star,
        tower, Attribute, Item, mapChapterNormal, chest, towerUpgrade, skill, signIn, daily, record, scientificNotation,
        guide, shop, tower_shadow,
    ];

    /// <summary>
    /// Stays false after a failed load as well, so false alone does not tell loading from failure.
    /// </summary>
    public static bool IsLoaded => Loaded.Value;

    /// <summary>
    /// Loads the tables one after another. If one cannot be loaded the game fails with a message, and the step never ends,
    /// so that whoever waits for it does not go on without the tables.
    /// </summary>
    public IEnumerator<Wait> InitConfig()
    {
        // A new table needs an entry in StartupTables besides its property; with the property
        // alone this loop would not read it.
        foreach (TableManager table in StartupTables)
        {
            // Waits only for a read that is still running; one that ends within StartStep lets the
            // loop go on in the same frame.
            if (StartStep(table.ReadConfig()) is { IsDone: false } reading)
                yield return Wait.For(reading);
            if (table.LoadError is null)
                continue;

            string message = $"The table {table.Name} could not be loaded: {table.LoadError}";
            Loger.Error(message);
            Application.Fail(message);
            // The condition can't come true, which keeps the loop from the next table and the flag
            // below from being set.
            yield return Wait.Until(static () => false);
        }
        // Puts a frame between the last read and the flag, even when no read had to be waited for.
        yield return Wait.NextFrame;
        Loaded.Value = true;
    }
}
