/*
 * Builds a PNG in memory from rows of four-byte pixels. Encode compresses the rows into one data
 * chunk between the header and end chunks, and Chunk frames each with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Kestrun.Engine.Graphics;

/// <summary>Writes square RGBA pictures as PNG.</summary>
internal static class Png
{
    public static byte[] Encode(byte[] rgba, int size)
    {
        const byte BitDepth = 8, TrueColorWithAlpha = 6, Unfiltered = 0;
        using var packed = new MemoryStream();
        // The inner block closes the compressor before packed is read; otherwise the stream's tail
        // would be missing.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal))
        {
            foreach (byte[] row in rgba.Chunk(size * 4))
                zlib.Write([Unfiltered, .. row]);
        }
        return
        [
            0x89, .. "PNG\r\n\x1A\n"u8,
            .. Chunk([.. "IHDR"u8, .. Word((uint)size), .. Word((uint)size), BitDepth, TrueColorWithAlpha, 0, 0, 0]),
            .. Chunk([.. "IDAT"u8, .. packed.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    private static byte[] Chunk(byte[] typeAndData)
    {
        uint crc = uint.MaxValue;
        foreach (byte value in typeAndData)
        {
            crc ^= value;
            // Computes CRC-32 bit by bit; the product applies the polynomial only when the bit
            // shifted out is 1.
            for (int bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        }
        // The length leaves out the four type letters, which the checksum covers: IHDR's 17 bytes
        // give 13, IEND's give 0.
        return [.. Word((uint)typeAndData.Length - 4), .. typeAndData, .. Word(~crc)];
    }

    private static byte[] Word(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }
}
