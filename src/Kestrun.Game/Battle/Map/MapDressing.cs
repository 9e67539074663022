namespace Kestrun.Game.Battle;

/// <summary>What the level runner adjusts in a map's scene once it has loaded. Objects are named by their scene paths.</summary>
/// <param name="Floor">The object that goes on the floor layer.</param>
/// <param name="Ground">The height of the ground under the base. Maps that give one also get a fresh floor material.</param>
/// <param name="RaisesCells">The grid is a thick platform, so the cells' boxes are lifted to its top.</param>
/// <param name="Scrolled">An object whose surface flows.</param>
/// <param name="SwitchedOff">Objects that play does without.</param>
public sealed record MapDressing(
    string Floor, float? Ground = null, bool RaisesCells = false, string? Scrolled = null, params string[] SwitchedOff)
{
    /// <summary>The object that carries the saucer of the fifth map.</summary>
    public const string Saucer = "_FIX_SMART_";

    /// <summary>By map number. The first map is laid out differently and has no entry.</summary>
    public static IReadOnlyDictionary<int, MapDressing> ByLayout { get; } = new Dictionary<int, MapDressing>
    {
        [2] = new("haidao2/shantan01"),
        [3] = new("huoshan01/paijian", 2, true, "huoshan01/yanjiang", "fx_huoshan01_fenwei/yanjiang_zhengti"),
        [4] = new("huoshan02/lumian", 2, true, "Water",
            "fx_huoshan02_fenwei/yanjiang_zhengti01", "fx_huoshan02_fenwei/yanjiang_zhengti02"),
        [5] = new("huoshan03/zhuti", 5, true, null,
            "fx_huoshan03_fenwei/yanjiang_zhengti02", "water", Saucer + "/feidie/zhijia/light/feidie_light_red01"),
        [6] = new("Senlin2/lu", -2),
        [7] = new("senlin3/dimian", 6.7f),
        [8] = new("shamo2/Shamo_lu", -6.76f),
        [9] = new("Shamo3/Lu", -4.5f),
        [10] = new("xuedi01/xuedi01_dimian", 0.66f),
        [11] = new("xuedi02/xuedi02_bing", 3.4f, true),
    };
}
