/*
 * Shows the leaderboard popup by polling the tournament manager until its scores are loaded, then
 * building one row object per entry. ShowList starts on the first frame and ends when the list is
 * complete or the popup is destroyed. Each row gets its data as label texts, and its UpdateState
 * reads them back to choose medal and highlight. The medal node for won events works on its own,
 * from properties set before its update call.
 */
using System.Globalization;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.App;

/// <summary>Lists the leaderboard's rows once they have loaded.</summary>
public sealed class TournamentPopup : Component
{
    private const float SecondsBetweenLoads = 3;
    private const int EmptyRows = 3;

    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    [Inject]
    private readonly ITournamentManager _tournamentManager = null!;

    [Inject]
    private readonly LifetimeScope _scope = null!;

    public required Transform TournamentList { get; init; }
    public required Template<TournamentNode> TournamentNode { get; init; }
    public required Template<RectTransform> TournamentNodeNull { get; init; }
    public required SceneObject TimeGroup { get; init; }
    public required Label Title { get; init; }
    public required Label Time { get; init; }

    public void OpenRulesPopup() => _popupRoot.ShowRulesPopup(_scope);

    protected override void OnFirstFrame() => ShowList(DestroyToken).Forget();

    private async Task ShowList(CancellationToken closed)
    {
        Title.Text = _tournamentManager.TournamentEventName;
        Time.Text = "";
        TimeGroup.Active = false;
        // Skipped when the manager has loaded already, so the rows then appear at once. Otherwise
        // a failed sign-in is tried again about every 3 seconds until the scores are there or the
        // popup is gone.
        while (!_tournamentManager.ScoresLoaded)
        {
            _tournamentManager.LoadScore();
            await Frames.Delay(SecondsBetweenLoads, closed);
            await Frames.Next(closed);
        }

        foreach (var row in _tournamentManager.TournamentList)
            AddRow(row);
        for (var i = 0; i < EmptyRows; i++)
            TournamentNodeNull.Instantiate(TournamentList);
    }

    private void AddRow(TournamentListNode row)
    {
        // Created through the scope so that the row's injected player state is set before
        // UpdateState needs it.
        var node = _scope.InstantiateWithScope(TournamentNode, TournamentList);
        node.TourRank.Text = row.Rank.ToString(CultureInfo.InvariantCulture);
        node.UserName.Text = row.UserName;
        node.TourStarsNumberText.Text = row.UserScore.ToString(CultureInfo.InvariantCulture);
        // Must come after the texts, because UpdateState parses the rank from its label and
        // compares the name label.
        node.UpdateState();
    }
}

/// <summary>One row of the tournament list, with a medal in place of the first three ranks.</summary>
public sealed class TournamentNode : Component
{
    [Inject]
    private readonly IPlayerStateSystem _playerStateSystem = null!;

    /// <summary>Marks the player's own row.</summary>
    public required Graphic mypositionbg { get; init; }
    public required Label TourRank { get; init; }
    public required Label UserName { get; init; }
    public required Label TourStarsNumberText { get; init; }
    public required Image Medal { get; init; }

    /// <summary>By place.</summary>
    public required IReadOnlyList<Sprite> MedalSprites { get; init; }

    public void UpdateState()
    {
        var rank = int.Parse(TourRank.Text, CultureInfo.InvariantCulture);
        var hasMedal = rank is >= 1 and <= 3;
        (Medal.SceneObject.Active, TourRank.SceneObject.Active) = (hasMedal, !hasMedal);
        // The rank itself is the index, so the list needs at least four sprites: rank 1 takes
        // index 1, and index 0 is not used here.
        if (hasMedal)
            Medal.Sprite = MedalSprites[rank];
        // An exact, case-sensitive match with the saved name decides; the rank plays no part.
        mypositionbg.SceneObject.Active = _playerStateSystem.PlayerName.Value == UserName.Text;
    }
}

/// <summary>A medal with the event at which it was won.</summary>
public sealed class MedalNode : Component
{
    public required Image Medal { get; init; }
    public required Label EventName { get; init; }
    public required Label EventTime { get; init; }

    /// <summary>By place; the first stands for every place beyond the third.</summary>
    public required IReadOnlyList<Sprite> MedalSprites { get; init; }
    public int MedalType { get; set; }
    public string EventNameText { get; set; } = "";
    public string EventTimeText { get; set; } = "";

    public void UpdateMedalNode()
    {
        // Place 2 takes sprite 2, while 0, 4 or a negative number takes sprite 0.
        Medal.Sprite = MedalSprites[MedalType is >= 1 and <= 3 ? MedalType : 0];
        (EventName.Text, EventTime.Text) = (EventNameText, EventTimeText);
    }
}
