/*
 * Holds decoded sound samples and reads them from WAV files. Load looks in a cache shared by all
 * callers and, on a miss, passes the file's bytes to FromWav, which finds the format and data
 * chunks through Chunk and rejects whatever is not 16-bit mono.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Pipfall.Platform;

/// <summary>A sound in memory, as 16-bit mono samples.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate)
{
    private static readonly ConcurrentDictionary<string, AudioClip> Loaded = new();

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => (float)samples.Length / sampleRate;

    /// <summary>
    /// The clip's own array, not a copy: playbacks of the clip mix straight from it, so it must not
    /// be changed.
    /// </summary>
    internal short[] Samples => samples;

    internal int SampleRate => sampleRate;

    /// <summary>The clip in assets/sounds/<paramref name="name"/>.wav, read once.</summary>
    public static AudioClip Load(string name) =>
        Loaded.GetOrAdd(name, _ => FromWav(name, File.ReadAllBytes(Assets.PathOf($"sounds/{name}.wav"))));

    internal static AudioClip FromWav(string name, ReadOnlySpan<byte> file)
    {
        const int headerSize = 12;
        if (file.Length < headerSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException($"The sound \"{name}\" is not a WAV file.");

        var format = Chunk(file[headerSize..], "fmt "u8);
        var data = Chunk(file[headerSize..], "data"u8);
        ReadOnlySpan<byte> uncompressedMono = [1, 0, 1, 0];
        // Requiring two bytes of data guarantees one sample, which a looping Playback relies on
        // when it wraps its position by the sample count.
        if (format.Length < 16 || !format.StartsWith(uncompressedMono) || format[14] != 16 || data.Length < 2)
            throw new InvalidDataException($"The sound \"{name}\" does not hold 16-bit mono samples.");

        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        return new AudioClip(name, MemoryMarshal.Cast<byte, short>(data).ToArray(), rate);
    }

    /// <summary>The body of a chunk, or nothing when it is missing or cut short.</summary>
    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= 8)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(chunks[4..]);
            // Subtracting from the length, in place of adding to the size, cannot overflow.
            if (size < 0 || size > chunks.Length - 8)
                break;
            if (chunks.StartsWith(id))
                return chunks.Slice(8, size);
            // Chunks are padded to even lengths: a size of 5 skips 8 + 5 + 1 = 14 bytes. Min
            // allows for a missing last pad byte.
            chunks = chunks[Math.Min(8 + size + size % 2, chunks.Length)..];
        }
        return [];
    }
}
