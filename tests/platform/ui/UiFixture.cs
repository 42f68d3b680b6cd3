/*
 * Starts a host and spawns a canvas for a test to build its rects under, then disposes the host,
 * which fails the test if an unexpected error was logged.
 */
namespace Pipfall.Platform.Tests;

/// <summary>A running game with one empty canvas.</summary>
public abstract class UiFixture : IDisposable
{
    protected static readonly Vector2 Middle = Screen.Size / 2;

    /// <summary>
    /// Host's initializer runs before this body, so the game is already running when the canvas
    /// spawns.
    /// </summary>
    protected UiFixture() => Root = Canvas.Create("Canvas").SceneObject.Spawn().Get<Canvas>()!.RectTransform;

    protected TestHost Host { get; } = TestHost.Run();

    protected RectTransform Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static RectTransform Child(
        RectTransform parent,
        string name,
        Vector2? size = null,
        params Component[] parts
    )
    {
        var rect = RectTransform.Create(name);
        if (size is { } set)
            rect.SizeDelta = set;
        foreach (var part in parts)
            rect.SceneObject.Add(part);
        // Parented last, so that the size and the parts are in place when the object joins the
        // tree.
        rect.SetParent(parent);
        return rect;
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, but it is {actual}");
}
