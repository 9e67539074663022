/*
 * Pins down the binary format of table rows, from single values to whole files. One test finds the
 * record types by reflection and sends each through a write and a read, while others compare files
 * with bytes written out by hand in hex. The rest feed ByteBase and TableFile short, odd or
 * impossible input. Bytes turns the spaced hex into data for them, and Sample makes a value for
 * each field type.
 */
using System.Reflection;

namespace Kestrun.Game.Tests.Configuration;

public sealed class RowFormatTests
{
    private static readonly Type[] Records = [.. typeof(ByteBase).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ByteBase)) && !type.IsAbstract)];

    [Fact]
    public void EveryRecordSurvivesAWriteAndARead()
    {
        // The fixed count keeps the test from passing on an empty or shortened list; it has to
        // change when a record type is added or removed.
        Assert.Equal(56, Records.Length);
        Assert.All(Records, type =>
        {
            var written = (ByteBase)Activator.CreateInstance(type)!;
            FieldInfo[] fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
            // The seed is the field's position plus one, so two int fields get different values
            // and a swap between writing and reading shows.
            foreach ((int index, FieldInfo field) in fields.Index())
                field.SetValue(written, Sample(field.FieldType, index + 1));

            var stream = new MemoryStream(written.Serialization());
            var read = (ByteBase)Activator.CreateInstance(type)!;
            read.Deserialization(stream);

            // Reading has to end exactly where writing did, or the next row in a file would start
            // at the wrong byte.
            Assert.Equal(stream.Length, stream.Position);
            Assert.All(fields, field => Assert.Equal(field.GetValue(written), field.GetValue(read)));
        });
    }

    [Fact]
    public void FilesHaveTheirFixedLayout()
    {
        // Numbers are little-endian: 256 is 00010000. The enum key takes two bytes (0500), a
        // string has its length in bytes first (é is 2, C3A9) and a bool takes one byte. The zeros
        // before Type and before ClearLevel belong to fields that the row leaves unset.
        AssertLayout(
            "01000000 0500 02000000C3A9 FEFFFFFF 0100000061 0100000062 00000000 02000000 00010000 00 03000000 01",
            new T_UIItem
            {
                Uid = T_UIItem.UID.MAINFIGHT_VIEW,
                Name = "é",
                BundleType = -2,
                Assetbundle = "a",
                Res = "b",
                Type = 2,
                OpenLevel = 256,
                ClearLevel = 3,
                IsShowBlue = true,
            });
        // An enum of -1 is FFFF, and the float array starts with its count of 2.
        AssertLayout(
            "01000000 FFFF 00000000 02000000 0000803F 000020C0",
            new T_tower_shadow { ModelId = (T_tower_shadow.MODELID)(-1), ModelShadow = [1, -2.5f] });
        // The file starts with the row count, 2. An empty string inside a list is kept as length
        // 0, and the second row's unset lists are written as count 0.
        AssertLayout(
            "02000000 07000000 02000000 03000000317C32 00000000 01000000 09000000 08000000 00000000 00000000",
            new T_droplist { Drop_id = 7, Drop_list = ["1|2", ""], Drop_num = [9] },
            new T_droplist { Drop_id = 8 });
    }

    [Fact]
    public void OnlyTheByteOneIsTrueAndMissingBytesAreZero()
    {
        var reader = new ByteBase();
        // Reading starts at offset 1, past AA. After the three bools only 34 12 is left for a
        // four-byte int, so its upper half is zero and the string and array after it come out
        // empty.
        reader.SetByte(Bytes("AA 01 02 FF 3412"), 1);

        Assert.Equal([true, false, false], [reader.ReadBool(), reader.ReadBool(), reader.ReadBool()]);
        Assert.Equal(0x1234, reader.ReadInt());
        Assert.Equal("", reader.ReadString());
        Assert.Empty(reader.ReadArrayInt());
    }

    /// <summary>
    /// "1,x,3" keeps the 1 and drops the valid 3 after the bad part, while a text with only two
    /// components gives zero throughout.
    /// </summary>
    [Theory]
    [InlineData("1.5,2,-3", 1.5f, 2, -3)]
    [InlineData("1,x,3", 1, 0, 0)]
    [InlineData("1,2", 0, 0, 0)]
    public void AVectorTextStopsAtItsFirstBadComponent(string text, float x, float y, float z)
    {
        var row = new ByteBase();
        row.WriteVector3(text);
        row.SetByte(row.GetByte(), 0);

        Assert.Equal(new Vector3(x, y, z), row.ReadVector3());
    }

    /// <summary>
    /// The counts are tried at each level: -1 or 2147483647 rows, two rows with bytes for one, a
    /// list longer than the file and a string of length -2. In the last case the int array claims
    /// 0x40000000 entries; times four bytes that wraps to 0 in 32 bits, so a check on the product
    /// alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0000")]
    [InlineData("FFFFFFFF")]
    [InlineData("FFFFFF7F 07000000 00000000 00000000")]
    [InlineData("02000000 07000000 00000000 00000000")]
    [InlineData("01000000 07000000 00000000 0000")]
    [InlineData("01000000 07000000 FFFFFF7F 00000000")]
    [InlineData("01000000 07000000 01000000 FEFFFFFF 00000000")]
    [InlineData("01000000 07000000 01000000 FFFFFF7F 00000000")]
    [InlineData("01000000 07000000 00000000 00000040 01000000")]
    public void ACutFileOrAnImpossibleCountIsRefused(string hex) =>
        Assert.Throws<InvalidDataException>(() => TableFile.Read<T_droplist>(Bytes(hex)));

    private static void AssertLayout<TRow>(string hex, params TRow[] rows) where TRow : ByteBase, new()
    {
        Assert.Equal(Bytes(hex), TableFile.Write(rows));
        // The two extra bytes at the end must not disturb the read: what follows the counted rows
        // is ignored.
        Assert.Equivalent(rows, TableFile.Read<TRow>(Bytes(hex + "DEAD")), strict: true);
    }

    /// <summary>
    /// The values are picked to show losses: negative enums test the sign, -100,000 does not fit in
    /// two bytes, and quarters and halves are exact as floats, so plain equality holds.
    /// </summary>
    private static object Sample(Type type, int seed) => type switch
    {
        { IsEnum: true } => Enum.ToObject(type, -seed),
        _ when type == typeof(int) => -100_000 * seed,
        _ when type == typeof(float) => seed + 0.25f,
        _ when type == typeof(bool) => true,
        _ when type == typeof(string) => $"塔 {seed}",
        _ when type == typeof(int[]) => new[] { seed, -1 },
        _ when type == typeof(float[]) => new[] { seed, 0.5f },
        _ => new[] { $"é{seed}", "" },
    };

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
