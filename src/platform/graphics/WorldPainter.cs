/*
 * Walks the active objects of all scenes, then the kept ones, and gathers their running renderers
 * in a shared list. The list is sorted back to front and handed to the display list with each
 * renderer's matrix to the canvas. The list is static, so Collect must not run twice at once.
 */
namespace Pipfall.Platform;

/// <summary>Lists what the main camera sees, in the order in which it is drawn.</summary>
internal static class WorldPainter
{
    /// <summary>
    /// Flips y, as screen y points up and canvas y down: 0 becomes Screen.Height, and Screen.Height
    /// becomes 0. The height is read once, when the type is initialised.
    /// </summary>
    private static readonly Matrix4x4 ScreenToCanvas =
        Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, Screen.Height, 0);

    private static readonly List<Item> Items = [];

    public static void Collect(World world, DisplayList list)
    {
        var camera = Camera.Main;
        list.AddBackground(camera?.Background ?? Color.Black);
        if (camera is null)
            return;
        var toCanvas = camera.WorldToScreenMatrix * ScreenToCanvas;
        try
        {
            foreach (var scene in world.Scenes)
                Collect(scene, toCanvas);
            Collect(world.Kept, toCanvas);
            // List.Sort is not stable, so the index decides ties and keeps equal renderers in the
            // order of the walk.
            Items.Sort(
                static (a, b) =>
                    (a.Group, a.Renderer.SortingOrder, a.Index).CompareTo((b.Group, b.Renderer.SortingOrder, b.Index))
            );
            foreach (var item in Items)
                list.AddRenderer(item.Renderer, item.Renderer.Transform.LocalToWorld * toCanvas);
        }
        finally
        {
            Items.Clear();
        }
    }

    private static void Collect(Scene scene, in Matrix4x4 toCanvas)
    {
        foreach (var root in scene.RootList)
            Collect(root.Transform, toCanvas, null);
    }

    private static void Collect(Transform node, in Matrix4x4 toCanvas, (int, float, int)? group)
    {
        if (!node.SceneObject.IsActiveInHierarchy)
            return;
        // Only the outermost running group sets the key; groups nested in it change nothing,
        // because the key is passed down to all descendants.
        if (group is null && node.Get<SortingGroup>() is { IsRunning: true } sorting)
            group = KeyOf(sorting.SortingOrder, node, toCanvas);
        foreach (var component in node.SceneObject.ComponentList)
            if (component is Renderer { IsRunning: true } renderer)
                Items.Add(new(renderer, group ?? KeyOf(renderer.SortingOrder, node, toCanvas), Items.Count));
        foreach (var child in node.ChildList)
            Collect(child, toCanvas, group);
    }

    // Depth is rounded, so that float noise cannot make things at one height flicker past each other.
    private static (int, float, int) KeyOf(int order, Transform node, in Matrix4x4 toCanvas) =>
        (order, -MathF.Round(Vector3.Transform(node.Position, toCanvas).Z, 4), Items.Count);

    /// <summary>
    /// Sorts by Group first, so renderers that share a group's key stay together and nothing
    /// outside comes between them. Nearness is the negated depth, so a larger Z is drawn earlier.
    /// </summary>
    private readonly record struct Item(Renderer Renderer, (int Order, float Nearness, int Index) Group, int Index);
}
