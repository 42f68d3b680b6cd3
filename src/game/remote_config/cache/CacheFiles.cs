/*
 * Writes and reads the cache as plain sequences of texts and counts, with no field names or
 * markers, so each reader must take the fields in exactly the order its writer put them. The
 * caller reads the leading version itself and passes it to ReadDCX or ReadLCX.
 */
using Pipfall.Game.Backend;

namespace Pipfall.Game.RemoteConfig;

/// <summary>The cache's file names and its two binary formats, each of which begins with the app's full version.</summary>
public static class CacheFiles
{
    public const string DCX_CACHE_FILENAME = "_domino.dcx";
    public const string MTX_CACHE_FILENAME = "_domino.mtx";
    public const string LCX_CACHE_FILENAME = "_domino.lcx";

    /// <summary>
    /// ReadDCX takes these texts back in its initializer, which runs from top to bottom, so its
    /// assignments must keep this order.
    /// </summary>
    internal static void WriteDCX(BinaryWriter writer, DCXCacheInfo info) =>
        WriteTexts(writer, info.Version, info.Name, info.Hash, info.AbInfo?.AsJson() ?? "", info.Data);

    /// <summary>Reads what follows the version.</summary>
    internal static DCXCacheInfo ReadDCX(BinaryReader reader, string version) =>
        new()
        {
            Version = version,
            Name = reader.ReadString(),
            Hash = reader.ReadString(),
            AbInfo = reader.ReadString().AsModel<ABTestGroupsInfo>(),
            Data = reader.ReadString(),
        };

    internal static void WriteLCX(BinaryWriter writer, LcxCacheInfo info)
    {
        // Blank codes and empty languages go before the count is taken, so the count matches what
        // follows. With two texts in en and none in fr, the file holds 1, en, 2 and then two key
        // and text pairs.
        var languages = (info.LocalizationDictionary?.AsEnumerable() ?? [])
            .Where(language => !string.IsNullOrWhiteSpace(language.Key) && language.Value is { Count: > 0 })
            .ToList();
        WriteTexts(writer, info.LcxVersion, info.Hash);
        writer.Write(languages.Count);
        foreach (var (code, texts) in languages)
        {
            writer.Write(code);
            writer.Write(texts.Count);
            foreach (var (key, text) in texts)
                WriteTexts(writer, key, text);
        }
    }

    /// <summary>Reads what follows the version. The counts size nothing: a damaged one just runs into the file's end.</summary>
    internal static LcxCacheInfo ReadLCX(BinaryReader reader, string version)
    {
        var hash = reader.ReadString();
        var languages = new Dictionary<string, Dictionary<string, string>>();
        for (var languagesLeft = ReadCount(reader); languagesLeft > 0; languagesLeft--)
        {
            var texts = new Dictionary<string, string>();
            languages[reader.ReadString()] = texts;
            // Arguments are evaluated from left to right, so the key is read before its text. A
            // repeated key throws, whereas a repeated language replaces the earlier one.
            for (var textsLeft = ReadCount(reader); textsLeft > 0; textsLeft--)
                texts.Add(reader.ReadString(), reader.ReadString());
        }
        return new LcxCacheInfo(version, hash, languages);
    }

    /// <summary>
    /// Zero is valid and leaves the caller's loop without a pass.
    /// </summary>
    private static int ReadCount(BinaryReader reader) =>
        reader.ReadInt32() is >= 0 and var count ? count : throw new InvalidDataException("A count is negative.");

    private static void WriteTexts(BinaryWriter writer, params ReadOnlySpan<string?> texts)
    {
        foreach (var text in texts)
            writer.Write(text ?? throw new InvalidDataException("An absent text cannot be written."));
    }
}
