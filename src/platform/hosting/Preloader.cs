namespace Pipfall.Platform;

/// <summary>Reads the art and the fonts on other cores while a host opens its window, so that no frame waits for them.</summary>
public static class Preloader
{
    /// <summary>A file that cannot be read here is reported when the game comes to use it.</summary>
    public static void Start()
    {
        _ = Task.Run(ReadArt);
        _ = Task.Run(OpenFonts);
    }

    private static void ReadArt()
    {
        foreach (var name in SvgFiles.Names)
            SvgFiles.Read(name);
    }

    private static void OpenFonts()
    {
        foreach (var bold in (bool[])[true, false])
            _ = new ShapedText("Aa", new TextFormat(bold)).Measure(size: 1, wrapWidth: float.PositiveInfinity);
    }
}
