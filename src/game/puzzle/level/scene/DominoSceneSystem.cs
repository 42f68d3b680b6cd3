/*
 * Owns the scene root that the puzzle's objects hang from, and keeps track of the nodes it lends
 * out beneath it. The constructor builds the camera, the background node and the hand area. Other
 * systems, such as the tile views, then borrow a node with AllocateChildRootNode and give it back
 * with DisposeChildRootNode. Borrowers must return their nodes before Dispose, which forgets them
 * all and destroys the root.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>The puzzle's tree of scene objects and its camera.</summary>
public interface IDominoSceneSystem
{
    bool GetDecorationsActive();

    /// <summary>Shows or hides the background and the hand area.</summary>
    void SetDecorationsActive(bool state);
    bool GetNodeActive(string name);
    void SetNodeActive(string name, bool state);
    DominoSceneConfiguration GetSceneConfiguration();
    Transform GetRootNode();
    Transform? GetBackgroundNode();
    Transform AllocateChildRootNode(string name);
    void DisposeChildRootNode(Transform? node);
    Camera? GetGameCamera();
    Transform? GetHandAreaTransform();
}

/// <summary>Builds the puzzle's root, camera, background node and hand area, and lends out further nodes.</summary>
public sealed class DominoSceneSystem : IDominoSceneSystem, IDisposable
{
    private readonly DominoCameraController _cameraController;
    private readonly DominoSceneConfiguration _config;
    private readonly Transform _rootNode = SceneObject.Create("DominoScene").Transform;
    /// <summary>
    /// Holds the background node too, since it is allocated in the same way, so it can be found by
    /// name.
    /// </summary>
    private readonly List<SceneObject> _additionalRootNodes = [];
    private Transform? _backgroundNode;
    private DominoHandAreaController? _hand;
    private bool _decorationsActive = true;

    public DominoSceneSystem(DominoSceneConfiguration config)
    {
        _config = config;
        _cameraController = config.CameraControllerTemplate.Instantiate(_rootNode);
        _backgroundNode = AllocateChildRootNode("Background");
        _hand = config.HandAreaTemplate.Instantiate(_rootNode);
        // The camera must be built first, because the tray's height comes from its orthographic
        // size: a size of 5 puts the group at Y = -5.
        _hand.SnapToPosition(_cameraController.MainCamera);
    }

    public bool GetDecorationsActive() => _decorationsActive;

    public void SetDecorationsActive(bool state)
    {
        // Compares with the last state requested here, not with the nodes' own, which
        // SetNodeActive can change separately.
        if (state == _decorationsActive)
            return;
        _decorationsActive = state;
        _hand?.SceneObject.Active = state;
        _backgroundNode?.SceneObject.Active = state;
    }

    /// <summary>
    /// An unknown name gives false, just like a hidden node.
    /// </summary>
    public bool GetNodeActive(string name) => FindNode(name)?.Active ?? false;

    public void SetNodeActive(string name, bool state) => FindNode(name)?.Active = state;

    public DominoSceneConfiguration GetSceneConfiguration() => _config;

    public Transform GetRootNode() => _rootNode;

    public Transform? GetBackgroundNode() => _backgroundNode;

    public Transform AllocateChildRootNode(string name)
    {
        var node = SceneObject.Create(name, _rootNode);
        _additionalRootNodes.Add(node);
        return node.Transform;
    }

    /// <summary>
    /// Null is ignored, but a node that was not lent here, or was already returned, throws.
    /// </summary>
    public void DisposeChildRootNode(Transform? node)
    {
        if (node is null)
            return;
        if (!_additionalRootNodes.Remove(node.SceneObject))
            throw new InvalidOperationException("Tile system trying to dispose root node not owned by it");
        node.SceneObject.Destroy();
    }

    /// <summary>
    /// Checks that the controller still exists, since destroying the root takes the camera with it.
    /// </summary>
    public Camera? GetGameCamera() => _cameraController.Exists() ? _cameraController.MainCamera : null;

    public Transform? GetHandAreaTransform() => _hand?.Transform;

    public void Dispose()
    {
        (_backgroundNode, _hand) = (null, null);
        _additionalRootNodes.Clear();
        // The camera and every lent node lie under the root, and go with it.
        _rootNode.SceneObject.Destroy();
    }

    /// <summary>
    /// Searches the allocated nodes only, so the root, camera and hand area are not found. If names
    /// repeat, the earliest allocated wins.
    /// </summary>
    private SceneObject? FindNode(string name) => _additionalRootNodes.Find(node => node.Name == name);
}

/// <summary>Dresses the scene.</summary>
public static class DominoSceneSystemExtension
{
    /// <summary>
    /// SetDecorationsActive switches the background node, so pass that node as the root if the
    /// background is to be hidden with the decorations.
    /// </summary>
    public static SceneObject InstantiateNormalBackground(Template<SceneObject> backgroundTemplate, Transform? root) =>
        backgroundTemplate.Instantiate(root);
}
