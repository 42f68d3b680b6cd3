using System.Runtime;

namespace Pipfall.Desktop;

/// <summary>Gives the other cores work to do while the main thread opens the window.</summary>
internal static class HeadStart
{
    private const string ProfileName = "methods.profile";

    public static void Begin(HostFolders folders)
    {
        CompileWhatTheLastRunUsed(folders.Cache);
        Preloader.Start();
    }

    // The runtime reads its list of methods now, and writes a new one when the process ends.
    private static void CompileWhatTheLastRunUsed(string cache)
    {
        try
        {
            Directory.CreateDirectory(cache);
            ProfileOptimization.SetProfileRoot(cache);
            ProfileOptimization.StartProfile(ProfileName);

            // A damaged list must not be able to spoil more than one start.
            File.Delete(Path.Combine(cache, ProfileName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without a cache folder the game only starts a little later.
        }
    }
}
