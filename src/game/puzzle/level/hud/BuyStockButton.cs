/*
 * Shows the buy button while NeedsStockRx says true, and passes its clicks to the view system as
 * requests for stock.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Takes the place of the empty stock, and asks for more tiles.</summary>
public sealed class BuyStockButton(Button button, ClipAnimation animation) : Component
{
    public const string CLIP_NAME_EXTRA_STOCK_SHOW = "ButtonBuyStock_Show";
    public const string CLIP_NAME_EXTRA_STOCK_HIDE = "ButtonBuyStock_Hide";

    private bool _shown;

    [Inject]
    private readonly IDominoGamePlayViewSystem _gamePlayViewSystem = null!;

    protected override void OnCreate()
    {
        button.Interactable = false;
        _gamePlayViewSystem.NeedsStockRx().Subscribe(ButtonShown).AddTo(this);
        button.Clicks.Subscribe(_gamePlayViewSystem.RequestBuyStock).AddTo(this);
    }

    private void ButtonShown(bool isShown)
    {
        // The stream repeats its value with each new state, and only a change may play a clip. A
        // first false matches the field's start value, so nothing plays then.
        if (isShown == _shown)
            return;
        button.Interactable = _shown = isShown;
        animation.Play(isShown ? CLIP_NAME_EXTRA_STOCK_SHOW : CLIP_NAME_EXTRA_STOCK_HIDE);
    }
}
