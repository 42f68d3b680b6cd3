/*
 * Locates a player's data folder under a given home and replaces one folder's files with
 * another's.
 */
namespace Pipfall.Desktop.Tests;

/// <summary>Carries a player's files between a headless game and the published one.</summary>
internal static class GameFiles
{
    public static string DataUnder(string home) => Path.Combine(home, "DATA", "Pipfall");

    public static void Replace(string folder, string with)
    {
        // Clearing first removes leftovers from an earlier run, and File.Copy would throw on a
        // name that exists.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        foreach (var file in Directory.GetFiles(with, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(folder, Path.GetRelativePath(with, file)));
            copy.Directory?.Create();
            File.Copy(file, copy.FullName);
        }
    }
}
