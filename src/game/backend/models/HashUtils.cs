using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Pipfall.Game.Backend;

/// <summary>The MD5 content hashes shared with the servers. They tell documents apart; they secure nothing.</summary>
public static class HashUtils
{
    public static string GetHash(string src) => Convert.ToHexStringLower(Digest(src));

    public static ulong GetHashAsUlong(string src) => BinaryPrimitives.ReadUInt64LittleEndian(Digest(src));

    private static byte[] Digest(string src) => MD5.HashData(Encoding.UTF8.GetBytes(src));
}
