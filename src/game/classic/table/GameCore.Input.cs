using Pipfall.Game.Localization;

namespace Pipfall.Game.Classic;

public sealed partial class GameCore
{
    private const float GlideSeconds = 0.1f;
    private const float QuickTapSeconds = 0.3f;
    private const float YourTurnReminderSeconds = 2;

    private readonly List<SceneObject> _hits = [];
    private Vector2 _touchPosition;
    private HeldTile? _touchedDm;

    /// <summary>A tile with two targets has had the first of the two quick taps that lay it.</summary>
    private bool _firstTouched;
    private int _moveCount;
    private bool _showItsYourTurnHint;
    private float _tItsYourTurnHint;

    /// <summary>How much further up the table than the pointer each dropped tile sets out, in grid units.</summary>
    public int DropLeadStep { get; init; } = 4;
    public int MostDropLead { get; init; } = 10;

    /// <summary>Whether a touch would be read now.</summary>
    public bool AcceptsInput =>
        !Pause && !IsOver && IsUsersTurn && !_allFivesAnimation && _placedAnimation is not { IsRunning: true };

    protected override void OnUpdate()
    {
        if (!AcceptsInput)
            return;
        var touch = Input.Touch;
        var began = touch?.Phase == TouchPhase.Began;
        _touchPosition = touch?.Position ?? _touchPosition;

        if (BoneYardActive)
        {
            if (began && TouchedTile(_boneyardDominoes.Contains) is { } drawn)
                DrawForUser(drawn.ID_DM);
            return;
        }
        RemindOfTurn(isTouched: touch is not null);
        if (began && _touchedDm is null && TouchedTile(_lawfulMoves.ContainsKey) is { } taken)
            TakeUp(taken);
        if (_touchedDm is not { } held)
            return;
        Drag(held);
        if (touch is null or { Phase: TouchPhase.Ended })
            Release(held);
    }

    private UIManager? TouchedTile(Func<int, bool> isWanted)
    {
        EventSystem.Current.Raycast(_touchPosition, _hits);
        return _hits
            .Select(hit => hit.Get<UIManager>())
            .FirstOrDefault(tile => tile is not null && isWanted(tile.ID_DM));
    }

    private void RemindOfTurn(bool isTouched)
    {
        _showItsYourTurnHint &= !isTouched;
        if (!_showItsYourTurnHint || (_tItsYourTurnHint += Time.Delta) <= YourTurnReminderSeconds)
            return;
        _showItsYourTurnHint = false;
        _infoPanel.ShowYourTurnInfo(_localization.GetLocalized(TextIndex.YourTurn));
    }

    private void TakeUp(UIManager marker)
    {
        var image = marker.DominoImg.RectTransform;
        marker.InitPosition = image.AnchoredPosition;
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
        held.Image.Position = new Vector3(_touchPosition - lag * Canvas.ScaleFactor, 0);
        if (_chain.Placed.Count < 2)
            return;
        var closest = held.Position.Y > TableMetrics.MinValidDropY ? ClosestTarget(held) : -1;
        if (closest == held.CurrentClosestMove)
            return;
        held.CurrentClosestMove = closest;
        HighLightClosestMove(held);
    }

    private int ClosestTarget(HeldTile held) =>
        held
            .Targets.Select(id => TableMetrics.ToUI(Camera.WorldToScreen(TableTiles[id].Transform.Position)))
            .Index()
            .MinBy(target => Vector2.Distance(target.Item, held.Position))
            .Index;

    private void Release(HeldTile held)
    {
        _touchedDm = null;
        HighLightLawfulMoves(held, false);
        var floor = FloorUnder(_touchPosition);
        var isDropped = floor is not null && held.Position.Y >= TableMetrics.MinValidDropY;
        if (!LaysByQuickTap(held) && !isDropped)
        {
            held.Image.SetParent(BottomPlayerHand);
            (held.Image.AnchoredPosition, held.Image.LocalScale) = (held.Marker.InitPosition, Vector3.One);
            return;
        }
        _moveCount = Math.Min(_moveCount + DropLeadStep, MostDropLead);
        var from = (floor ?? Vector3.Zero) + _moveCount * Vector3.UnitZ;
        Play(held.Marker.ID_DM, held.Targets[Math.Max(held.CurrentClosestMove, 0)], from);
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

        public RectTransform Image => Marker.DominoImg.RectTransform;
        public Vector2 Position => TableMetrics.ToUI(Image.Position.XY());
        public float Seconds => (float)(Time.Realtime - TTouch);
    }
}
