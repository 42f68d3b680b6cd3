/*
 * Finds and parses the SVG art on demand and keeps one picture per name for the life of the
 * process. Read tries the cache without locking, and parses under one lock only on a miss.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Pipfall.Platform;

/// <summary>The files of assets/art, each parsed once, on whichever thread first asks.</summary>
internal static class SvgFiles
{
    private static readonly ConcurrentDictionary<string, SKPicture> Pictures = new();

    // The parser shares state between documents.
    private static readonly Lock Parser = new();

    /// <summary>
    /// Names are relative, without extension and with forward slashes, as Read expects: ui\icon.svg
    /// in a subfolder becomes "ui/icon".
    /// </summary>
    public static IEnumerable<string> Names =>
        Directory
            .EnumerateFiles(Folder, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Folder, file), null).Replace('\\', '/'));

    private static string Folder => Assets.PathOf("art");

    public static SKPicture Read(string name)
    {
        if (Pictures.TryGetValue(name, out var picture))
            return picture;
        // GetOrAdd looks again, so a thread that waited here takes the finished picture instead of
        // parsing twice.
        lock (Parser)
            return Pictures.GetOrAdd(name, Parse);
    }

    private static SKPicture Parse(string name) =>
        new SKSvg().Load(Path.Combine(Folder, $"{name}.svg"))
        ?? throw new InvalidDataException($"Cannot read the art \"{name}\".");
}
