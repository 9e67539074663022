/*
 * Hashes text, bytes or a stream to hexadecimal; each Verify overload recomputes the digest
 * through Get and compares it in Same.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kestrun.Game.Framework;

/// <summary>MD5 digests as 32 lower-case hexadecimal digits, the form in which the game server expects signatures.</summary>
public static class MD5Hash
{
    public static string Get(string input) => Get(Encoding.UTF8.GetBytes(input));

    public static string Get(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>
    /// Reads from the stream's current position to its end, so a second call needs a rewind first.
    /// </summary>
    public static string Get(Stream stream) => Convert.ToHexStringLower(MD5.HashData(stream));

    public static bool Verify(string input, string hash) => Same(Get(input), hash);

    public static bool Verify(byte[] input, string hash) => Same(Get(input), hash);

    public static bool Verify(Stream input, string hash) => Same(Get(input), hash);

    /// <summary>
    /// Digests from Get are lower-case, so ignoring case lets an upper-case hash match too.
    /// </summary>
    private static bool Same(string digest, string hash) => digest.Equals(hash, StringComparison.OrdinalIgnoreCase);
}
