/*
 * Encodes values at the stream's current position, in the layout that the matching Read methods
 * expect. Larger kinds are built from smaller ones: a float goes out as the bits of an int, a
 * vector as consecutive floats, and a string or array as an int count followed by its content. A
 * change of layout here needs the same change on the reading side, or the fields after it are read
 * from the wrong place.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Kestrun.Game.Configuration;

public partial class ByteBase
{
    public void WriteBool(bool value) => buff.WriteByte(value ? (byte)1 : (byte)0);

    public void WriteShort(short value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(short)];
        BinaryPrimitives.WriteInt16LittleEndian(bytes, value);
        buff.Write(bytes);
    }

    public void WriteInt(int value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        buff.Write(bytes);
    }

    public void WriteFloat(float value) => WriteInt(BitConverter.SingleToInt32Bits(value));

    public void WriteString(string value)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(value);
        // The prefix counts bytes, not characters: "é" is one character but gives a length of 2.
        WriteInt(bytes.Length);
        buff.Write(bytes);
    }

    /// <summary>Writes a spreadsheet's text, which is UTF-8 like any other.</summary>
    public void WriteExcelString(string value) => WriteString(value);

    public void WriteVector2(float x, float y)
    {
        WriteFloat(x);
        WriteFloat(y);
    }

    public void WriteVector3(float x, float y, float z)
    {
        WriteVector2(x, y);
        WriteFloat(z);
    }

    /// <summary>Writes "x,y"; components from the first bad one on are 0.</summary>
    public void WriteVector2(string text) => WriteComponents(text, 2);

    /// <summary>Writes "x,y,z"; components from the first bad one on are 0.</summary>
    public void WriteVector3(string text) => WriteComponents(text, 3);

    public void WriteArrayInt(int[] values) => WriteArray(values, WriteInt);

    public void WriteArrayFloat(float[] values) => WriteArray(values, WriteFloat);

    public void WriteArrayStr(string[] values) => WriteArray(values, WriteString);

    public void WriteArrayExcelStr(string[] values) => WriteArray(values, WriteExcelString);

    public void WriteArrayVector2(Vector2[] values) => WriteArray(values, v => WriteVector2(v.X, v.Y));

    public void WriteArrayVector3(Vector3[] values) => WriteArray(values, v => WriteVector3(v.X, v.Y, v.Z));

    private void WriteArray<T>(T[] values, Action<T> writeElement)
    {
        WriteInt(values.Length);
        foreach (T value in values)
            writeElement(value);
    }

    private void WriteComponents(string text, int count)
    {
        string[] parts = text.Split(',');
        // A wrong number of parts spoils the first component too: for 3 components, "1,x,3" writes
        // 1, 0, 0, but "1,2" writes 0, 0, 0.
        bool sound = parts.Length == count;
        for (int i = 0; i < count; i++)
        {
            float value = 0;
            // Once sound is false it stays false, and the short circuit then keeps parts[i] from
            // being read past its end. The zeros are still written, so the field keeps its fixed
            // size.
            sound = sound && float.TryParse(parts[i], CultureInfo.InvariantCulture, out value);
            WriteFloat(value);
        }
    }
}
