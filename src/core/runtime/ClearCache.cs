namespace Pipfall.Core;

/// <summary>Wipes everything that the game has stored about the player.</summary>
public static class ClearCache
{
    public static void ClearAll()
    {
        Preferences.Current.DeleteAll();

        // A save that landed after the wipe would undo it.
        if (!PendingWrites.Current.Drain(PendingWrites.ExitLimit))
            throw new IOException("Cannot clear the data folder while it is being written to.");

        // The lock stays, or a second copy of the game could start beside this one.
        foreach (var entry in Directory.CreateDirectory(Folders.Data).GetFileSystemInfos())
        {
            if (entry is DirectoryInfo folder)
                folder.Delete(recursive: true);
            else if (entry.Name != DataFolderLock.FileName)
                entry.Delete();
        }
    }
}
