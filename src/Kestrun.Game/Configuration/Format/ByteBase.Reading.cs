/*
 * Decodes little-endian fields from the shared stream and advances its position, so calls must
 * come in the order in which the fields were written. Fixed-size reads go through Take, which pads
 * missing bytes with zeros and sets IsCutShort instead of throwing, so the caller has to check
 * that flag afterwards. Strings and arrays first pass their length prefix through ReadCount, which
 * does throw.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kestrun.Game.Configuration;

public partial class ByteBase
{
    /// <summary>Whether a read ran past the end of the data. The missing bytes were taken as zeros.</summary>
    internal bool IsCutShort { get; private set; }

    public bool ReadBool() => Take(stackalloc byte[1])[0] == 1;

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Take(stackalloc byte[sizeof(short)]));

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(stackalloc byte[sizeof(int)]));

    public float ReadFloat() => BitConverter.Int32BitsToSingle(ReadInt());

    public string ReadString() => Encoding.UTF8.GetString(Take(new byte[ReadCount(1)]));

    public Vector2 ReadVector2() => new(ReadFloat(), ReadFloat());

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public int[] ReadArrayInt() => ReadArray(ReadInt, sizeof(int));

    public float[] ReadArrayFloat() => ReadArray(ReadFloat, sizeof(float));

    /// <summary>
    /// Even an empty string takes a 4-byte length, so that is the least an element can need.
    /// </summary>
    public string[] ReadArrayStr() => ReadArray(ReadString, sizeof(int));

    public Vector2[] ReadArrayVector2() => ReadArray(ReadVector2, 2 * sizeof(float));

    public Vector3[] ReadArrayVector3() => ReadArray(ReadVector3, 3 * sizeof(float));

    /// <summary>Reads how many elements follow, refusing a count that the rest of the data cannot hold.</summary>
    /// <exception cref="InvalidDataException">The count is negative or too large.</exception>
    internal int ReadCount(int leastBytesEach)
    {
        int count = ReadInt();
        long left = Math.Max(0, buff.Length - buff.Position);
        // The product is taken as a long because an int could overflow. A count of 3 ints needs 12
        // bytes, so with 8 left it is refused before the array is allocated.
        if (count < 0 || (long)count * leastBytesEach > left)
            throw new InvalidDataException($"a count of {count} does not fit the {left} bytes that follow it");
        return count;
    }

    private T[] ReadArray<T>(Func<T> readElement, int leastBytesEach)
    {
        var values = new T[ReadCount(leastBytesEach)];
        for (int i = 0; i < values.Length; i++)
            values[i] = readElement();
        return values;
    }

    private Span<byte> Take(Span<byte> bytes)
    {
        int delivered = buff.Read(bytes);
        // If ReadInt gets just the 2 bytes 05 00, the other two are cleared and the result is 5.
        bytes[delivered..].Clear();
        IsCutShort |= delivered < bytes.Length;
        return bytes;
    }
}
