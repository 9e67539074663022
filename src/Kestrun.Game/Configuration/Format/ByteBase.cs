namespace Kestrun.Game.Configuration;

/// <summary>The base of every table row: the stream it lies in, and the little-endian encoding of each kind of field.</summary>
public partial class ByteBase
{
    /// <summary>The kinds of field, as table definitions name them.</summary>
    public enum TYPE
    {
        NONE = 0,
        BOOL = 1,
        ENUM = 2,
        SHORT = 3,
        INT = 4,
        FLOAT = 5,
        STRING = 6,
        VECTOR2 = 7,
        VECTOR3 = 8,
        ARRAY_INT = 9,
        ARRAY_FLOAT = 10,
        ARRAY_STRING = 11,
    }

    /// <summary>The stream that all rows of a file share; a row that was given none writes to one of its own.</summary>
    protected MemoryStream buff
    {
        get => field ??= new MemoryStream();
        private set;
    }

    public static TYPE GetTypeByName(string name) => name switch
    {
        "bool" => TYPE.BOOL,
        "enum" => TYPE.ENUM,
        "short" => TYPE.SHORT,
        "int" => TYPE.INT,
        "float" => TYPE.FLOAT,
        "string" => TYPE.STRING,
        "vector2" => TYPE.VECTOR2,
        "vector3" => TYPE.VECTOR3,
        "int[]" => TYPE.ARRAY_INT,
        "float[]" => TYPE.ARRAY_FLOAT,
        "string[]" => TYPE.ARRAY_STRING,
        _ => TYPE.NONE,
    };

    /// <summary>Reads the row's fields in file order.</summary>
    public virtual void Read()
    {
    }

    /// <summary>Writes the row's fields in file order.</summary>
    public virtual void Write()
    {
    }

    public void SetStream(MemoryStream stream) => buff = stream;

    public void SetByte(byte[] buf, int position) => buff = new MemoryStream(buf) { Position = position };

    public byte[] GetByte() => buff.ToArray();

    public void Deserialization(MemoryStream stream)
    {
        SetStream(stream);
        Read();
    }

    public void Deserialization(byte[] data, int position)
    {
        SetByte(data, position);
        Read();
    }

    /// <summary>Writes the row and returns the whole stream.</summary>
    public byte[] Serialization()
    {
        Write();
        return GetByte();
    }
}
