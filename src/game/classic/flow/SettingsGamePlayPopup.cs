using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;

namespace Pipfall.Game.Classic;

/// <summary>The table's menu: sound, music, themes, rules, a restart, and the way back to the lobby.</summary>
public sealed class SettingsGamePlayPopup : InGameMenu
{
    [Inject]
    private readonly IDominoesGameHandler _gameHandler = null!;

    [Inject]
    private readonly IPipfallAnalyticsBehavior _analytics = null!;

    public void ShowThemePopup() => PopupRoot.OpenPopup(PopupRoot.ThemePopup);

    public void OpenRulesPopup() => PopupRoot.ShowRulesPopup();

    public void StartNewGame() => _gameHandler.RestartGame();

    public void Main()
    {
        _analytics.ReportGameLeft();
        PopupRoot.GoToMenuBtn();
    }
}
