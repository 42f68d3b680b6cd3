namespace Pipfall.Platform;

/// <summary>The points of a frame, in order, at which waiting tasks go on.</summary>
public enum LoopStage
{
    /// <summary>Before input is handed to the UI.</summary>
    EarlyUpdate,

    /// <summary>Before the components' updates.</summary>
    Update,

    /// <summary>After the components' updates, before their late updates.</summary>
    LateUpdate,

    /// <summary>After layout, when the frame is ready to be drawn.</summary>
    EndOfFrame,
}
