namespace Pipfall.Game.Puzzle;

/// <summary>Offers to give up once the stock is empty; a level is never lost by itself.</summary>
public sealed class EndLevelButtonView : SlidingButton
{
    [Inject]
    private readonly IDominoGamePlayViewSystem _gamePlayViewSystem = null!;

    [Inject]
    private readonly IObjectResolver _scope = null!;

    protected override IObservable<bool> IsButtonShown() => _gamePlayViewSystem.NeedsStockRx();

    protected override void OnCreate()
    {
        base.OnCreate();
        Button.Clicks.Subscribe(RequestEnd).AddTo(this);
    }

    private void RequestEnd() =>
        _scope.Resolve<IObserver<RequestEndGameMessage>>().OnNext(new("end game", ShowEndGameScreen: true));
}
