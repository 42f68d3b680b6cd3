using Pipfall.Game.Localization;

namespace Pipfall.Game.Classic;

public sealed partial class GameCore
{
    private const float GlideSeconds = 0.1f;
    private const float QuickTapSeconds = 0.3f;
    private const float YourTurnReminderSeconds = 2;
    private const int DropHeightStep = 4;
    private const int MostDropHeight = 10;

    private readonly List<SceneObject> _hits = [];
    private Vector2 _touchPosition;
    private HeldTile? _touchedDm;

    /// <summary>A tile with two targets has had the first of the two quick taps that lay it.</summary>
    private bool _firstTouched;

    /// <summary>How far up the table a dropped tile falls from, in grid units. It grows as the camera draws back.</summary>
    private int _moveCount;
    private bool _showItsYourTurnHint;
    private float _tItsYourTurnHint;

    /// <summary>Whether a touch would be read now.</summary>
    public bool AcceptsInput =>
        !Pause && !IsOver && IsUsersTurn && !_allFivesAnimation && _placedAnimation is not { IsRunning: true };

    private static bool TouchDown => Input.Touch?.Phase == TouchPhase.Began;
    private static bool TouchIsDown => Input.Touch is { Phase: not TouchPhase.Ended };

    protected override void OnUpdate()
    {
        if (!AcceptsInput)
            return;
        _touchPosition = Input.Touch?.Position ?? _touchPosition;

        if (BoneYardActive)
        {
            if (TouchDown && TouchedTile(_boneyardDominoes.Contains) is { } drawn)
                DrawForUser(drawn.ID_DM);
            return;
        }
        RemindOfTurn();
        if (TouchDown && _touchedDm is null && TouchedTile(_lawfulMoves.ContainsKey) is { } taken)
            TakeUp(taken);
        if (_touchedDm is not { } held)
            return;
        Drag(held);
        if (!TouchIsDown)
            Release(held);
    }

    private UIManager? TouchedTile(Func<int, bool> isWanted)
    {
        EventSystem.Current.Raycast(_touchPosition, _hits);
        return _hits
            .Select(hit => hit.Get<UIManager>())
            .FirstOrDefault(tile => tile is not null && isWanted(tile.ID_DM));
    }

    private void RemindOfTurn()
    {
        _showItsYourTurnHint &= !TouchIsDown;
        if (!_showItsYourTurnHint || (_tItsYourTurnHint += Time.Delta) <= YourTurnReminderSeconds)
            return;
        _showItsYourTurnHint = false;
        _infoPanel.ShowYourTurnInfo(_localization.GetLocalized(TextIndex.YourTurn));
    }

    private void TakeUp(UIManager marker)
    {
        var image = marker.dominoImg.RectTransform;
        marker.initPosition = image.AnchoredPosition;
        image.SetParent(HandPanel, keepWorldPlacement: true);
        // A crowded hand is scaled down, but the tile that is being played need not be.
        image.LocalScale = BottomPlayerHand.Parent?.LocalScale ?? Vector3.One;
        var offset = TableMetrics.ToUI(_touchPosition) - TableMetrics.ToUI(image.Position.XY());
        _touchedDm = new HeldTile(marker, _lawfulMoves[marker.ID_DM], Time.Realtime, offset);
        HighLightLawfulMoves(_touchedDm, true);
        OnTileDragStart?.Invoke();
    }

    private void Drag(HeldTile held)
    {
        var lag = held.InitDifferentTouchDomino * Math.Max(0, 1 - held.Seconds / GlideSeconds);
        held.TouchedDmTrans.Position = new Vector3(_touchPosition - lag * Canvas.ScaleFactor, 0);
        if (_chain.PlacedIds.Count < 2)
            return;
        var closestMove = held.Position.Y > TableMetrics.MinValidDropY ? ClosestTarget(held) : -1;
        if (closestMove == held.CurrentClosestMove)
            return;
        held.CurrentClosestMove = closestMove;
        HighLightClosestMove(held);
    }

    private int ClosestTarget(HeldTile held) =>
        held.Targets.Index().MinBy(target => Vector2.Distance(LawfulMatchUIPosition(target.Item), held.Position)).Index;

    // Asked afresh on every frame, since the camera may still be moving when a tile is taken up.
    private Vector2 LawfulMatchUIPosition(int target) =>
        TableMetrics.ToUI(Camera.WorldToScreen(TableTiles[target].Transform.Position));

    private void Release(HeldTile held)
    {
        _touchedDm = null;
        HighLightLawfulMoves(held, false);
        var floor = FloorUnder(_touchPosition);
        var isDropped = floor is not null && held.Position.Y >= TableMetrics.MinValidDropY;
        if (!LaysByQuickTap(held) && !isDropped)
        {
            held.TouchedDmTrans.SetParent(BottomPlayerHand);
            (held.TouchedDmTrans.AnchoredPosition, held.TouchedDmTrans.LocalScale) = (
                held.Marker.initPosition,
                Vector3.One
            );
            return;
        }
        _moveCount = Math.Min(_moveCount + DropHeightStep, MostDropHeight);
        Play(held.Marker.ID_DM, held.Targets[Math.Max(held.CurrentClosestMove, 0)], floor ?? Vector3.Zero, _moveCount);
    }

    private bool LaysByQuickTap(HeldTile held)
    {
        if (IsAllFives || held.Seconds >= QuickTapSeconds)
            return false;
        if (held.Targets.Count != 2)
            return held.Targets.Count == 1;
        _firstTouched = !_firstTouched;
        return !_firstTouched;
    }

    /// <summary>The tile that the user has taken up, and how far from its middle it was touched.</summary>
    private sealed record HeldTile(
        UIManager Marker,
        IReadOnlyList<int> Targets,
        double TTouch,
        Vector2 InitDifferentTouchDomino
    )
    {
        /// <summary>An index into the targets, or -1 while it is not over the table.</summary>
        public int CurrentClosestMove { get; set; } = -1;

        public RectTransform TouchedDmTrans => Marker.dominoImg.RectTransform;
        public Vector2 Position => TableMetrics.ToUI(TouchedDmTrans.Position.XY());
        public float Seconds => (float)(Time.Realtime - TTouch);
    }
}
