/*
 * Gives names to keys of AudioManager.audioPathDict, which InitAudioPathDict fills from the Id
 * column of the sound table, so a number here must change together with its row. For an id without
 * a row PlaySound plays nothing and logs nothing, while PlayMusic logs an error. Zero is refused
 * by both and cannot serve as an id.
 */
namespace Kestrun.Game.Framework;

/// <summary>The rows of the sound table that code plays. The battle's own sounds are named by its tables.</summary>
public static class SoundId
{
    /// <summary>
    /// The number does not tell the kind of sound. PlayMusic(1, true) looks up row 1 and uses a
    /// music source only if that row's type is below 2.
    /// </summary>
    public const int MainMusic = 1;
    public const int ComicMusic = 2;
    public const int CardSelect = 59;
    public const int CardDismantle = 60;
    public const int LevelTab = 62;
    public const int TypeTab = 63;
    public const int CardUnequip = 64;
    public const int EggOpen = 72;
    public const int HenLay = 73;
    public const int RichEggOpen = 74;
    public const int BoxOpen = 75;
    public const int RichBoxOpen = 76;
    public const int BossStart = 108;
    public const int LevelStart = 109;
    public const int LevelLost = 110;
    public const int DefeatHints = 111;
    public const int WaveCleared = 112;
    public const int MapTravel = 113;
    public const int PageTurn = 114;
    public const int BinOpen = 115;
    public const int BinClose = 116;
    public const int Codex = 117;
    public const int Gold = 118;
    public const int Close = 119;
    public const int Open = 120;
    public const int BoxJump = 121;
    public const int Confirm = 122;
    public const int TurretBuy = 123;
    public const int Unlock = 124;
    public const int TurretLevelUp = 125;
    public const int Merge = 126;
    public const int TurretPickUp = 127;
    public const int TurretPlace = 128;
    public const int GridFull = 129;
    public const int Upgrade = 130;
    public const int LevelBadge = 132;
    public const int AttributeUp = 133;
    public const int FreeChest = 134;
    public const int Diamonds = 135;
    public const int Reward = 137;
}
