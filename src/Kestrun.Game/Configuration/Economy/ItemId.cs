namespace Kestrun.Game.Configuration;

/// <summary>The rows of <see cref="T_Item"/> that code names.</summary>
public static class ItemId
{
    public const int PlacingToolCard = 501;
    public const int BuilderCard = 502;
    public const int Gold = 10001;
    public const int Diamond = 10002;
    public const int Part = 10003;
    public const int Debris = 10004;
}
