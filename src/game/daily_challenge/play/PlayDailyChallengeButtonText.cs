using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Daily;

/// <summary>Says on the play button whether the selected day is a first play or a retry, which costs an ad.</summary>
public sealed class PlayDailyChallengeButtonText : Component
{
    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    [Inject]
    private readonly IDailyChallengeSettings _settings = null!;

    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    /// <summary>Greyed out while there is no day to play.</summary>
    public Button? Button { get; init; }

    public Label? Text { get; init; }

    public SceneObject? VideoAdIcon { get; init; }

    public required string PlayKey { get; init; }

    public required string TryAgainKey { get; init; }

    protected override void OnCreate()
    {
        _settings.SelectedDay.Subscribe(day => Button?.Interactable = day is not null).AddTo(this);
        var isFirstPlay = _settings.SelectedDay.Select(selected =>
            selected is { } day && _playerStateSystem.GetDailyChallengeTimePlayedDay(day) <= 0
        );
        isFirstPlay.Subscribe(first => VideoAdIcon?.Active = !first).AddTo(this);
        if (Text is not null)
            _localizationService
                .SubscribeToText(Text, isFirstPlay.Select(first => first ? PlayKey : TryAgainKey))
                .AddTo(this);
    }
}
