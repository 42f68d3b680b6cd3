using Microsoft.Win32.SafeHandles;

namespace Pipfall.Platform;

/// <summary>Keeps a second copy of the game out of a data folder. The system releases it when the process dies.</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    // What an open refused by another holder reports: EWOULDBLOCK on Linux and macOS, a sharing violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly SafeFileHandle? _file;

    private DataFolderLock(SafeFileHandle? file) => _file = file;

    /// <summary>Takes the folder, or returns null when another copy of the game holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            return new DataFolderLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException exception) when (HeldElsewhere.Contains(exception.HResult))
        {
            return null;
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            // A folder that cannot be written has nothing to protect, and the game is still playable.
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
