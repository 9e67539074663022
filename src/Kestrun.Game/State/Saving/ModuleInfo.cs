namespace Kestrun.Game.State;

/// <summary>One record of a saved list.</summary>
public class ModuleInfo
{
    public ModuleInfo()
    {
    }

    public ModuleInfo(int id, int count)
    {
        this.id = id;
        this.count = count;
    }

    public int id { get; set; }

    public int count { get; set; }

    /// <summary>Whether the record passes one of its type's numbered filters. A filter may also change the record.</summary>
    public virtual bool Filtration(int filtrationType, params object[] param) => false;

    /// <summary>Adapts a freshly loaded record to the tables as they are now. False when they no longer know it.</summary>
    internal virtual bool FitToTables() => true;
}
