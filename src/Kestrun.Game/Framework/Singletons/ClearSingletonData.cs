namespace Kestrun.Game.Framework;

/// <summary>A holder of data that a global reset can empty.</summary>
public interface IClearData
{
    void ClearData();
}

/// <summary>The registry of data holders, in the order of their first use.</summary>
public static class ClearSingletonData
{
    private static readonly RuntimeLocal<List<IClearData>> Holders = new(() => []);

    public static void Add(IClearData holder) => Holders.Value.Add(holder);

    public static void Clear()
    {
        foreach (IClearData holder in Holders.Value.ToArray())
            holder.ClearData();
    }
}
