namespace Pipfall.Platform;

/// <summary>Something to share. A desktop has no share sheet, so it goes to the clipboard.</summary>
public sealed class ShareRequest
{
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";
    public List<string> Files { get; } = [];

    /// <summary>Copies the text, followed by the path of each file on a line of its own.</summary>
    public void Share() =>
        Application.Clipboard = string.Join('\n', Files.Prepend(Text).Where(line => line.Length > 0));
}
