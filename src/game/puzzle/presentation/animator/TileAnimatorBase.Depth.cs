namespace Pipfall.Game.Puzzle;

public partial class TileAnimatorBase
{
    /// <summary>Whether the tile is held in front of the board, whatever depth its clips give it.</summary>
    public bool HasDepthOverride { get; private set; }

    public void BeginOverridingDepth()
    {
        SetDepth(Dependencies.depthList.ReserveDepthLayer(this, OnDepthValueOptimized));
        HasDepthOverride = true;
    }

    /// <summary>The tile stays where it is until the next state is applied.</summary>
    public void EndOverridingDepth()
    {
        HasDepthOverride = false;
        Dependencies.depthList.ReleaseDepthLayer(this);
    }

    /// <summary>Moves the tile back among the resting ones, without giving up its layer.</summary>
    public void ResetOverridingDepth(float depth = 0) => SetDepth(depth);

    private void OnDepthValueOptimized(float depth)
    {
        if (ComponentToken.IsCancellationRequested)
            return;
        if (!HasDepthOverride)
            throw new InvalidOperationException("TileAnimator received depth update, but it is not overriding depth");
        SetDepth(depth);
    }

    private void SetDepth(float depth) => Transform.Position = Transform.Position with { Z = depth };
}
