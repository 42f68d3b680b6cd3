/*
 * Supplies old save files as byte arrays for the migration tests. Text wraps a single string, and
 * DailyChallenge writes a root class around a dictionary of pairs. Both begin with Header and
 * finish with an End record, and records refer to one another by the ids written into them.
 */
namespace Pipfall.Game.Tests.Persistence;

/// <summary>Builds the object-graph files of old versions by hand, record by record as [MS-NRBF] lays them out.</summary>
internal static class LegacyBytes
{
    private const string Arguments = "`2[[System.String, mscorlib],[System.Int32, mscorlib]]";
    private const string PairType = "System.Collections.Generic.KeyValuePair" + Arguments;
    private const string DictionaryType = "System.Collections.Generic.Dictionary" + Arguments;

    /// <summary>
    /// Record types are declared as bytes because each takes one byte in the format, while ids and
    /// counts are 32-bit integers.
    /// </summary>
    private const byte ClassWithId = 1;
    private const byte SystemClass = 4;
    private const byte Class = 5;
    private const byte String = 6;
    private const byte Array = 7;
    private const byte Reference = 9;
    private const byte End = 11;
    private const byte Library = 12;

    private const byte PrimitiveMember = 0;
    private const byte StringMember = 1;
    private const byte SystemClassMember = 3;
    private const byte Int32 = 8;

    /// <summary>
    /// Names object 1 as the root, so the string in Text and the root class in DailyChallenge must
    /// both carry id 1.
    /// </summary>
    private static byte[] Header => SaveBytes.Encode((byte)0, 1, -1, 1, 0);

    public static byte[] Text(string text) => SaveBytes.Encode(Header, String, 1, text, End);

    /// <summary>
    /// The chain runs from root 1 to dictionary 3 to array 4, with library 2 naming where the root
    /// class comes from. Ids must not collide, so pairs count down from -5 and their keys up from
    /// 6, both in steps of two: the third entry is pair -9 with key 10.
    /// </summary>
    public static byte[] DailyChallenge(string rootClass, params (string Key, int Value)[] entries) =>
        [
            .. Header,
            .. SaveBytes.Encode(Library, 2, "OldGame"),
            .. SaveBytes.Encode(Class, 1, rootClass, 1, "DailyChallengeDataList", SystemClassMember, DictionaryType, 2),
            .. SaveBytes.Encode(Reference, 3),
            .. SaveBytes.Encode(SystemClass, 3, DictionaryType, 2, "Version", "KeyValuePairs"),
            .. SaveBytes.Encode(PrimitiveMember, SystemClassMember, Int32, PairType + "[]"),
            .. SaveBytes.Encode(entries.Length, Reference, 4),
            .. SaveBytes.Encode(Array, 4, (byte)0, 1, entries.Length, SystemClassMember, PairType),
            .. entries.SelectMany(Pair),
            End,
        ];

    // The first pair describes the class, and the others refer to it.
    private static byte[] Pair((string Key, int Value) entry, int index) =>
        SaveBytes.Encode(
            index == 0
                ? SaveBytes.Encode(SystemClass, -5, PairType, 2, "key", "value", StringMember, PrimitiveMember, Int32)
                : SaveBytes.Encode(ClassWithId, -5 - 2 * index, -5),
            String,
            6 + 2 * index,
            entry.Key,
            entry.Value
        );
}
