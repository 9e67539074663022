namespace Kestrun.Game.Framework;

/// <summary>The placement keys of rewarded videos. The key comes back with the reward, so a screen knows its own.</summary>
public static class ADClass
{
    public const string DOUBLE_ATTACK = "double_attack_video";
    public const string DOUBLE_GOLD = "double_gold_video";
    public const string DIAMOND = "diamond_video";
    public const string BOX = "box_video";
    public const string SCIENCE = "science_video";
    public const string ATTACH = "attach_video";
    public const string COMPOSE = "compose_video";
    public const string OFFLINE = "offline_video";
}
