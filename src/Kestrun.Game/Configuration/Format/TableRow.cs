/*
 * Reads and writes a row by reflection, taking the public instance fields of TSelf in turn and
 * picking the encoding by type. Read and Write walk the same Fields array, and ReadValue and
 * WriteValue must stay in step, so a new kind of field needs a case in both. The bytes carry no
 * field names or types, so a mismatch can go unnoticed and yield wrong values.
 */
using System.Collections.Immutable;
using System.Reflection;

namespace Kestrun.Game.Configuration;

/// <summary>A row whose file format is its public fields in declaration order, so moving a field changes the format.</summary>
public abstract class TableRow<TSelf> : ByteBase where TSelf : TableRow<TSelf>
{
    /// <summary>
    /// GetFields promises no order, so sorting by metadata token restores the declaration order.
    /// The array is built once per row type.
    /// </summary>
    private static readonly ImmutableArray<FieldInfo> Fields =
        [.. typeof(TSelf).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)];

    /// <summary>A shallow copy, which shares its lists with this row.</summary>
    public TSelf Clone() => (TSelf)MemberwiseClone();

    public override void Read()
    {
        foreach (FieldInfo field in Fields)
            field.SetValue(this, ReadValue(field.FieldType));
    }

    public override void Write()
    {
        foreach (FieldInfo field in Fields)
            WriteValue(field.GetValue(this));
    }

    private object ReadValue(Type type) => type switch
    {
        { IsEnum: true } => Enum.ToObject(type, ReadShort()),
        _ when type == typeof(int) => ReadInt(),
        _ when type == typeof(float) => ReadFloat(),
        _ when type == typeof(bool) => ReadBool(),
        _ when type == typeof(string) => ReadString(),
        _ when type == typeof(int[]) => ReadArrayInt(),
        _ when type == typeof(float[]) => ReadArrayFloat(),
        _ when type == typeof(string[]) => ReadArrayStr(),
        _ => throw new NotSupportedException($"{typeof(TSelf).Name} has a field of type {type.Name}, which has no encoding."),
    };

    private void WriteValue(object? value)
    {
        switch (value)
        {
            // A boxed enum does not match the int case below. It takes 2 bytes, and the checked
            // cast throws for a value above 32767 instead of wrapping.
            case Enum: WriteShort(checked((short)(int)value)); break;
            case int number: WriteInt(number); break;
            case float number: WriteFloat(number); break;
            case bool flag: WriteBool(flag); break;
            case string text: WriteString(text); break;
            case int[] numbers: WriteArrayInt(numbers); break;
            case float[] numbers: WriteArrayFloat(numbers); break;
            case string[] texts: WriteArrayStr(texts); break;
            // A null string or array ends up here too, since null matches no type pattern.
            default: throw new NotSupportedException($"{typeof(TSelf).Name} holds \"{value}\", which has no encoding.");
        }
    }
}
