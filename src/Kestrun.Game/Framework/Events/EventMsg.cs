/*
 * Holds the string keys under which EventMgr registers listeners and raises events. Each value is
 * the constant's own name, so no two events collide, except for DAILYDATA_UPDATE, which shares its
 * value on purpose. Payloads travel as plain objects that the compiler does not check, so raiser
 * and listener must agree on the type.
 */
namespace Kestrun.Game.Framework;

/// <summary>The names of the events on the bus.</summary>
public static class EventMsg
{
    public const string GameReady = nameof(GameReady);
    public const string UpOnTouch = nameof(UpOnTouch);
    public const string DownOnTouch = nameof(DownOnTouch);
    public const string SceneNpcEventBack = nameof(SceneNpcEventBack);
    public const string SceneNpcTouchEvent = nameof(SceneNpcTouchEvent);
    public const string SceneNpcTriggerEnterEvent = nameof(SceneNpcTriggerEnterEvent);
    public const string SceneNpcTriggerExitEvent = nameof(SceneNpcTriggerExitEvent);
    public const string PlayerWallEnterEvent = nameof(PlayerWallEnterEvent);
    public const string PlayerWallExitEvent = nameof(PlayerWallExitEvent);
    public const string PlayerRunLeft = nameof(PlayerRunLeft);
    public const string PlayerRunRight = nameof(PlayerRunRight);
    public const string PLAYER_STOP = nameof(PLAYER_STOP);
    public const string PLAYER_MOVE = nameof(PLAYER_MOVE);
    public const string PLAYER_MOVE_DIST = nameof(PLAYER_MOVE_DIST);
    public const string PLAYER_ROOM_CHANGE = nameof(PLAYER_ROOM_CHANGE);
    public const string PLAYER_ATT_CHANGE = nameof(PLAYER_ATT_CHANGE);
    /// <summary>
    /// A separate event from GOLD_UPDATE: raising this one does not reach the currency bar, which
    /// listens for the other. The same goes for UPDATE_DIAMONDS and DIAMOND_UPDATE.
    /// </summary>
    public const string UPDATE_GOLDS = nameof(UPDATE_GOLDS);
    public const string UPDATE_DIAMONDS = nameof(UPDATE_DIAMONDS);
    public const string UPDATE_STAMINA = nameof(UPDATE_STAMINA);
    public const string UPDATE_STAMINA_TIME = nameof(UPDATE_STAMINA_TIME);
    public const string ENTER_NPC_EVENT = nameof(ENTER_NPC_EVENT);
    public const string EXIT_NPC_EVENT = nameof(EXIT_NPC_EVENT);
    public const string PLAYER_CTRL_SEL = nameof(PLAYER_CTRL_SEL);
    public const string UPDATE_EQUIPINFO = nameof(UPDATE_EQUIPINFO);
    /// <summary>
    /// The spelling is part of the value. Renaming the constant changes the key, which is harmless
    /// only while both sides use the constant and not a literal.
    /// </summary>
    public const string UPDAT_EGOODSNFO = nameof(UPDAT_EGOODSNFO);
    public const string UPDATA_RUN_GAME_EFFECT_STOP = nameof(UPDATA_RUN_GAME_EFFECT_STOP);
    public const string UPDATA_IDLEINFO = nameof(UPDATA_IDLEINFO);

    /// <summary>Payload: true when the application was paused.</summary>
    public const string ON_APP_FOCUS = nameof(ON_APP_FOCUS);

    /// <summary>Payload: a percentage. Only 100 means anything; the others come in no order.</summary>
    public const string LOADING = nameof(LOADING);

    public const string RESET_TOUCH = nameof(RESET_TOUCH);
    public const string PLYAER_DIE = nameof(PLYAER_DIE);
    public const string ENTER_MAP_EVENT = nameof(ENTER_MAP_EVENT);
    public const string ENTER_MAP_EVENT_OUT = nameof(ENTER_MAP_EVENT_OUT);
    /// <summary>
    /// The bus matches whole names, so raising this does not reach listeners of TOWERDATA_UPDATE_E,
    /// nor the other way round.
    /// </summary>
    public const string TOWERDATA_UPDATE = nameof(TOWERDATA_UPDATE);

    /// <summary>Payload: the upgraded turret.</summary>
    public const string TOWERDATA_UPDATE_E = nameof(TOWERDATA_UPDATE_E);

    public const string GOODSDATA_UPDATE = nameof(GOODSDATA_UPDATE);
    public const string SKILLDATA_UPDATE = nameof(SKILLDATA_UPDATE);
    /// <summary>
    /// The currency bar answers this by reading the count from PlayerSaveData during the raise, so
    /// the save must be changed before the event is raised. GOLD_UPDATE, DIAMOND_UPDATE and
    /// DEBRIS_UPDATE need the same order.
    /// </summary>
    public const string PARTS_UPDATE = nameof(PARTS_UPDATE);
    public const string GOLD_UPDATE = nameof(GOLD_UPDATE);
    public const string SHOWSHUTHURT_UPDATE = nameof(SHOWSHUTHURT_UPDATE);
    public const string FPS_UPDATE = nameof(FPS_UPDATE);
    public const string DIAMOND_UPDATE = nameof(DIAMOND_UPDATE);
    public const string DEBRIS_UPDATE = nameof(DEBRIS_UPDATE);
    public const string LEVEL_UPDATE = nameof(LEVEL_UPDATE);
    public const string LEVEL_START = nameof(LEVEL_START);
    public const string LEVEL_FINISH = nameof(LEVEL_FINISH);
    public const string NEWMONSTER_TIPS = nameof(NEWMONSTER_TIPS);
    /// <summary>
    /// A listener added under this name also hears DAILYDATA_UPDATE. One added under both names is
    /// called twice for each raise, and RemoveEventListenerAll on either name clears both.
    /// </summary>
    public const string MISSIONDATA_UPDATE = nameof(MISSIONDATA_UPDATE);

    /// <summary>Another name for the same event.</summary>
    public const string DAILYDATA_UPDATE = MISSIONDATA_UPDATE;

    /// <summary>Payload: the skill's row.</summary>
    public const string PLAY_SKILL = nameof(PLAY_SKILL);

    /// <summary>Payload: the window.</summary>
    public const string UI_OPEN = nameof(UI_OPEN);

    /// <summary>Payload: the window. Not raised for one that is pushed aside.</summary>
    public const string UI_CLOSE = nameof(UI_CLOSE);

    /// <summary>
    /// The bus compares keys by exact case, so a literal "MUSIC_OPEN" would be a different event.
    /// </summary>
    public const string Music_OPEN = nameof(Music_OPEN);
    public const string Sound_OPEN = nameof(Sound_OPEN);
}
