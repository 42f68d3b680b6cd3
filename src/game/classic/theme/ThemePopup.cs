/*
 * Holds a pending pair of theme choices apart from the saved pair. The first frame copies the
 * saved ids into the selection fields, each select call moves a marker and its field together, and
 * ApplyTheme compares the fields with the player state, writing them only when at least one
 * differs. Both selecting and seeding go through Mark, so an id without a marker never reaches the
 * fields.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Classic;

/// <summary>The choice of the table's background and of the tiles' look. Nothing changes until it is applied.</summary>
public sealed class ThemePopup : Component
{
    [Inject]
    private readonly IPipfallPlayerStateSystem _playerState = null!;

    [Inject]
    private readonly IPipfallAnalyticsBehavior _analytics = null!;

    [Inject]
    private readonly Sound _sound = null!;

    private int _selectedBackground;
    private int _selectedDominoes;

    public required IPopup Popup { get; init; }

    /// <summary>Indexed by <see cref="ThemeBackColors"/>.</summary>
    public required IReadOnlyList<SceneObject> BackgroundMarkers { get; init; }

    /// <summary>Indexed by <see cref="ThemeDominoColors"/>.</summary>
    public required IReadOnlyList<SceneObject> DominoMarkers { get; init; }

    public void SelectBackground(int id)
    {
        if (Mark(BackgroundMarkers, id, ref _selectedBackground))
            _sound.PlayClick();
    }

    public void SelectDominoes(int id)
    {
        if (Mark(DominoMarkers, id, ref _selectedDominoes))
            _sound.PlayClick();
    }

    public void ApplyTheme()
    {
        _sound.PlayClick();
        if (
            _selectedBackground != _playerState.BackgroundSelected.Value
            || _selectedDominoes != _playerState.DominoesSelected.Value
        )
        {
            ChangeTheme();
            // Either lookup may give null, and then only this popup closes.
            SceneLoader.Find<SettingsGamePlayPopup>()?.Get<IPopup>()?.ClosePopup();
        }
        Popup.ClosePopup();
    }

    protected override void OnFirstFrame()
    {
        Mark(BackgroundMarkers, _playerState.BackgroundSelected.Value, ref _selectedBackground);
        Mark(DominoMarkers, _playerState.DominoesSelected.Value, ref _selectedDominoes);
    }

    private void ChangeTheme()
    {
        // Must be read before the writes below, because ThemeNames works from the same player
        // state that they overwrite.
        var (previousBackTheme, previousDominoTheme) = ThemeNames();
        _playerState.BackgroundSelected.Value = _selectedBackground;
        _playerState.DominoesSelected.Value = _selectedDominoes;
        _playerState.Flush();
        // With no current table the choice is still saved and reported; only this call is skipped.
        GameCore.Instance?.ThemeSetup();

        var (newBackTheme, newDominoTheme) = ThemeNames();
        // Each theme is compared on its own: going from orange and normal to blue and normal sends
        // the table report alone.
        if (newBackTheme != previousBackTheme)
            _analytics.ReportTableThemeChanged(previousBackTheme, newBackTheme);
        if (newDominoTheme != previousDominoTheme)
            _analytics.ReportDominoThemeChanged(previousDominoTheme, newDominoTheme);
    }

    private (string Back, string Dominoes) ThemeNames() =>
        (_playerState.GetBackColor().ToString(), _playerState.GetDominoesColor().ToString());

    /// <summary>Shows only the marker of the id, and selects the id if it has one.</summary>
    private static bool Mark(IReadOnlyList<SceneObject> markers, int id, ref int selected)
    {
        foreach (var (index, marker) in markers.Index())
            marker.Active = index == id;
        // With three markers, id 5 switches them all off, leaves the selection as it was and
        // returns false, so no click is played.
        var isOption = id >= 0 && id < markers.Count;
        if (isOption)
            selected = id;
        return isOption;
    }
}
