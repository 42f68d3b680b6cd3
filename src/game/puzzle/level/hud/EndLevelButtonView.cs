namespace Pipfall.Game.Puzzle;

/// <summary>Offers to give up once the stock is empty; a level is never lost by itself.</summary>
public sealed class EndLevelButtonView : SlidingButton
{
    [Inject]
    private IDominoGamePlayViewSystem GamePlayViewSystem { get; set; } = null!;

    [Inject]
    private IObjectResolver Scope { get; set; } = null!;

    protected override IObservable<bool> IsButtonShown() => GamePlayViewSystem.IsStockEmptyRx();

    protected override void OnCreate()
    {
        base.OnCreate();
        Button.Clicks.Subscribe(RequestEnd).AddTo(this);
    }

    private void RequestEnd() =>
        Scope.Resolve<IObserver<RequestEndGameMessage>>().OnNext(new("end game", ShowEndGameScreen: true));
}
