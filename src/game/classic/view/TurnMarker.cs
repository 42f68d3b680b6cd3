namespace Pipfall.Game.Classic;

/// <summary>Fades in for as long as it is one player's turn.</summary>
public sealed class TurnMarker : UiComponent
{
    private const float FadeRate = 5;

    public required int PlayerId { get; init; }
    public required CanvasGroup Group { get; init; }

    protected override void OnLateUpdate()
    {
        var isTheirTurn =
            GameCore.Instance is { IsOver: false, Players.Count: > 0 } table && table.PlayerTurn == PlayerId;
        Group.Alpha += (isTheirTurn ? FadeRate : -FadeRate) * Time.Delta;
    }
}
