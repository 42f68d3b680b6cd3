using System.Collections.Concurrent;
using System.Text;

namespace Pipfall.Platform;

/// <summary>Replaces files so that a crash or a full disk leaves either the old contents or the new, never a mix.</summary>
public static class AtomicFile
{
    // One temporary name per file, so that crashes cannot pile up litter; writers of one file therefore take turns.
    private static readonly ConcurrentDictionary<string, Lock> Turns = new();

    /// <summary>Creates or replaces the file, and its folder when that is missing. Safe on any thread.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        path = Path.GetFullPath(path);
        var temporary = path + ".tmp";
        lock (Turns.GetOrAdd(path, _ => new Lock()))
        {
            CreateFolderOf(path);
            try
            {
                using (var file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
                {
                    RandomAccess.Write(file, contents, fileOffset: 0);
                    RandomAccess.FlushToDisk(file);
                }

                // Rename last: a crash before this line leaves the old file whole.
                File.Move(temporary, path, overwrite: true);
            }
            catch
            {
                Discard(temporary);
                throw;
            }
        }
    }

    /// <summary>Writes the text as UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Renames a file that could not be read to the first free "name.damaged-N" and returns that path.</summary>
    public static string MoveAside(string path)
    {
        for (var number = 1; ; number++)
        {
            var aside = FormattableString.Invariant($"{path}.damaged-{number}");
            if (Path.Exists(aside))
                continue;

            File.Move(path, aside, overwrite: false);
            return aside;
        }
    }

    /// <summary>Whether the exception is the file system's refusal, as opposed to a fault in the program.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    internal static void CreateFolderOf(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
    }

    private static void Discard(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            // The write's own failure is the one to report, and the next write reuses this name.
        }
    }
}
