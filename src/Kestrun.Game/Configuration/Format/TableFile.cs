namespace Kestrun.Game.Configuration;

/// <summary>A table's file: a 32-bit row count, then the rows back to back.</summary>
public static class TableFile
{
    /// <summary>The file's path, both in the package and in the writable data folder.</summary>
    public static string PathOf(string table) => $"Config/{table}.bytes";

    public static byte[] Write(IReadOnlyCollection<ByteBase> rows)
    {
        var stream = new MemoryStream();
        var header = new ByteBase();
        header.SetStream(stream);
        header.WriteInt(rows.Count);
        foreach (ByteBase row in rows)
        {
            row.SetStream(stream);
            row.Write();
        }
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The file is cut short or wiped, or holds a count that it cannot back.</exception>
    public static List<TRow> Read<TRow>(byte[] data) where TRow : ByteBase, new()
    {
        var stream = new MemoryStream(data);
        var header = new ByteBase();
        header.SetStream(stream);
        int count = header.ReadCount(1);
        if (header.IsCutShort)
            throw new InvalidDataException("the file ends before its row count");

        if (data.Length > sizeof(int) && !data.AsSpan().ContainsAnyExcept((byte)0))
            throw new InvalidDataException("the file holds nothing but zeros");

        var rows = new List<TRow>();
        while (rows.Count < count)
        {
            var row = new TRow();
            row.Deserialization(stream);
            rows.Add(row);
            if (row.IsCutShort)
                throw new InvalidDataException($"the file ends in row {rows.Count} of {count}");
        }
        return rows;
    }
}
