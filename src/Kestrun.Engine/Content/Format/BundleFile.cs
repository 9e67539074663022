using System.Security.Cryptography;

namespace Kestrun.Engine.Content;

/// <summary>
/// The contents of a bundle and its bytes: a signature, a SHA-256 of the rest, the key, the keys it refers to, and the entries.
/// </summary>
public sealed record BundleFile(string Key, IReadOnlyList<string> Dependencies, IReadOnlyList<BundleEntry> Entries)
{
    public const string Extension = ".brondel";

    private const string PlainFolder = "bundle/";

    private static ReadOnlySpan<byte> Signature => "KESTRUN1"u8;

    private static int HeaderLength => Signature.Length + SHA256.HashSizeInBytes;

    /// <summary>Whether the game opens the bundle by its bare key, with no extension and no walk of dependencies.</summary>
    public static bool IsPlain(string key) => key.StartsWith(PlainFolder, StringComparison.Ordinal);

    /// <summary>The path of a key's file inside the package.</summary>
    public static string NameOf(string key) => IsPlain(key) ? key : key + Extension;

    /// <exception cref="InvalidDataException">The bytes are not those of a whole bundle of this version.</exception>
    public static BundleFile Read(byte[] bytes)
    {
        if (bytes.Length < HeaderLength || !bytes.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("it is not a bundle of this version");
        if (!SHA256.HashData(bytes.AsSpan(HeaderLength)).AsSpan().SequenceEqual(bytes.AsSpan(Signature.Length..HeaderLength)))
            throw new InvalidDataException("its checksum is wrong");

        using var reader = new NodeReader(new MemoryStream(bytes, HeaderLength, bytes.Length - HeaderLength));
        return new BundleFile(reader.ReadText(), reader.ReadMany(reader.ReadText), reader.ReadMany(() =>
            new BundleEntry(reader.ReadText(), reader.ReadText(), reader.ReadNode(), reader.ReadBlob())));
    }

    public byte[] ToBytes()
    {
        var body = new MemoryStream();
        using var writer = new NodeWriter(body);
        writer.WriteText(Key);
        writer.WriteMany(Dependencies, writer.WriteText);
        writer.WriteMany(Entries, entry =>
        {
            writer.WriteText(entry.Name);
            writer.WriteText(entry.Kind);
            writer.WriteNode(entry.Tree);
            writer.WriteBlob(entry.Baked);
        });
        byte[] bytes = body.ToArray();
        return [.. Signature, .. SHA256.HashData(bytes), .. bytes];
    }
}
