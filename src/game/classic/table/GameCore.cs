using System.Runtime.CompilerServices;
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Daily;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Classic;

/// <summary>The classic table. It lives for one round; what outlasts a round is in <see cref="CoreData"/>.</summary>
public sealed partial class GameCore : Component
{
    private static readonly RunLocal<StrongBox<GameCore?>> Newest = new(() => new());

    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    [Inject]
    private readonly ILocalizationService _localization = null!;

    [Inject]
    private readonly IPipfallPlayerStateSystem _playerState = null!;

    [Inject]
    private readonly Sound _sound = null!;

    [Inject]
    private readonly IAdsService _ads = null!;

    [Inject]
    private readonly IPipfallAnalyticsBehavior _analytics = null!;

    [Inject]
    private readonly IPipfallGlobalConfigs _globalConfigs = null!;

    [Inject]
    private readonly IDailyChallengeSettings _dailyChallengeSettings = null!;

    [Inject]
    private readonly IDominoesGameHandler _gameHandler = null!;

    [Inject]
    private readonly IInfoPanel _infoPanel = null!;

    private readonly Chain _chain = new();
    private readonly List<int> _boneyardDominoes = [];
    private readonly OrderedDictionary<int, IReadOnlyList<int>> _lawfulMoves = [];
    private readonly int[] _playersScore = [0, 0];
    private ModeRules _modeRules;

    /// <summary>The user has taken up a tile.</summary>
    public event Action? OnTileDragStart;

    /// <summary>The user has drawn the tile with this id from the open boneyard.</summary>
    public event Action<Player, int>? OnCardDrawn;

    /// <summary>Raised before the player's lawful moves are known.</summary>
    public event Action<Player>? OnTurnStart;

    /// <summary>The round's points have gone to this winner.</summary>
    public event Action<Player>? OnRoundEnd;

    /// <summary>The game is decided, which in All Fives may happen in the middle of a round.</summary>
    public event Action? OnGameEnd;

    /// <summary>The table of the loaded scene, if it has one.</summary>
    public static GameCore? Instance => Newest.Value.Value is { IsDestroyed: false } table ? table : null;

    /// <summary>By id; none before the first frame.</summary>
    public IReadOnlyList<Player> Players { get; private set; } = [];
    public int PlayerTurn { get; private set; }

    /// <summary>The whole set, by id.</summary>
    public IReadOnlyList<DominoCore> DominoCores => _chain.Tiles;

    /// <summary>In laying order.</summary>
    public IReadOnlyList<DominoCore> PlacedDominoes => _chain.Placed;
    public IReadOnlyList<int> BoneyardDominoes => _boneyardDominoes;

    /// <summary>For the player whose turn it is: the targets of each tile that has any, in hand order.</summary>
    public IReadOnlyDictionary<int, IReadOnlyList<int>> LawfulMoves => _lawfulMoves;

    public int TargetScore => _modeRules.TargetScore;

    /// <summary>The points won at this round's end, by player id.</summary>
    public IReadOnlyList<int> PlayersScore => _playersScore;
    public int WinningPlayer { get; private set; }

    /// <summary>The game scores when this round was dealt or resumed.</summary>
    public int PreviousUserPoints { get; private set; }
    public int PreviousOpponentPoints { get; private set; }

    public bool RoundEnded { get; private set; }

    /// <summary>Holds the user's input and the start of a round. The computer plays on.</summary>
    public bool Pause { get; set; }

    /// <summary>The round or the game has ended: nothing more is played, and the settings stay shut.</summary>
    public bool IsOver => RoundEnded || GameEnded;

    private static bool IsAllFives => CoreData.GameModeID == GameModes.AllFives;
    private static bool IsDailyChallenge => CoreData.GameModeID == GameModes.DailyChallenge;

    private Player CurrentPlayer => Players[PlayerTurn];
    private bool IsUsersTurn => PlayerTurn == Player.User;

    private IReadOnlyList<IReadOnlyList<DominoCore>> Hands =>
        [.. Players.Select(player => player.idsInHand.ConvertAll(id => DominoCores[id]))];

    public void ShowSettings()
    {
        if (IsOver)
            return;
        if (IsDailyChallenge)
            _popupRoot.ShowDailyChallengeGamePlaySettings();
        else
            _popupRoot.ShowGamePlaySettings();
    }

    private void Announce(int textIndex) => _infoPanel.ShowInfo(_localization.GetLocalized(textIndex));
}
