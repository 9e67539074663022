namespace Kestrun.Game.Configuration;

/// <summary>Finds and loads a table's file. A copy in the writable data folder overrides the packaged one.</summary>
public abstract class TableManager
{
    public abstract Type RowType { get; }

    public string Name => RowType.Name;

    /// <summary>The number of rows in the file, repeated keys included.</summary>
    public int size { get; protected set; }

    /// <summary>Why <see cref="ReadConfig"/> could not load the table, if it could not.</summary>
    public string? LoadError { get; private set; }

    private string WritablePath => CoreUtil.util.GetTextPath(TableFile.PathOf(Name));

    /// <summary>The key that no other row may share; null in a table that keeps several rows under a key.</summary>
    public virtual object? UniqueKeyOf(ByteBase row) => null;

    /// <summary>Adds the rows of a table file: all of them, or none.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public abstract void Load(byte[] data);

    /// <summary>The resumable load step. A failure ends it too, and is left in <see cref="LoadError"/>.</summary>
    public IEnumerator<Wait> ReadConfig()
    {
        var packaged = HttpRequest.Get(CoreUtil.util.GetStreamingPath(TableFile.PathOf(Name)));
        if (!packaged.IsDone)
            yield return packaged.Completion;
        try
        {
            Load(ReadWritableCopy() ?? (packaged.Failed ? throw new IOException(packaged.Error) : packaged.Bytes));
            Loger.Info($"{Name} Config load Complete, size:{size}");
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            string file = File.Exists(WritablePath) ? WritablePath : MyUtil.AppPath() + TableFile.PathOf(Name);
            LoadError = $"{error.Message} ({file})";
        }
    }

    /// <summary>Loads the writable folder's copy at once; without one the table stays empty.</summary>
    public void GetReadConfig()
    {
        if (ReadWritableCopy() is { } data)
            Load(data);
    }

    private byte[]? ReadWritableCopy()
    {
        if (!File.Exists(WritablePath))
            return null;
        byte[] data = File.ReadAllBytes(WritablePath);
        Loger.Info($" File.ReadAllBytes:{data.Length}");
        return data;
    }
}
