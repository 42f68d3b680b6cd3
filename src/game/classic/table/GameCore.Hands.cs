namespace Pipfall.Game.Classic;

public sealed partial class GameCore
{
    private const float HandGap = 5;

    private readonly Dictionary<int, HandTile> _dominoesUIRects = [];

    /// <summary>The row of the user's tiles.</summary>
    public required RectTransform BottomPlayerHand { get; init; }

    /// <summary>Two levels above the user's row. A tile that is taken up floats in it.</summary>
    public required RectTransform HandPanel { get; init; }

    /// <summary>The row of the opponent's tiles.</summary>
    public required RectTransform TopPlayerHand { get; init; }

    /// <summary>The parent of the opponent's row. The board begins at its anchored height.</summary>
    public required RectTransform TopPlayer { get; init; }

    public required Template<HandTile> Dmui { get; init; }

    /// <summary>One face of a hand tile.</summary>
    public required Template<HandFace> DmuIup { get; init; }
    public required Template<Image> DmuiLine { get; init; }
    public required (Color Playable, Color Unplayable) LineColors { get; init; }

    /// <summary>The images of the tiles in the hands and the boneyard, by tile id.</summary>
    public IReadOnlyDictionary<int, HandTile> DominoesUIRects => _dominoesUIRects;

    public float WidthDominoBottomPlayerUI => TableMetrics.WidthDominoBottomPlayerUI;
    public float WidthDominoOpponentsUI => TableMetrics.WidthDominoOpponentsUI;

    /// <summary>Turns a hand tile face up where it stands, as the opponent's are at the end of a round.</summary>
    public void RevealDomino(int id)
    {
        _dominoesUIRects[id].TurnUp(DmuIup, DmuiLine);
        _dominoesUIRects[id].Dress(DominoCores[id], _skin);
    }

    private void CreateDominoesInHand(int pickedID, Player player)
    {
        _boneyardDominoes.Remove(pickedID);
        player.DistributeDomino(pickedID);
        CreateImage(pickedID, null);
        PutInHand(player, pickedID);
    }

    /// <summary>Face down, and touchable.</summary>
    private HandTile CreateImage(int id, Transform? parent)
    {
        var image = _dominoesUIRects[id] = Dmui();
        image.Body.RaycastTarget = true;
        image.SceneObject.Add(new UIManager { ID_DM = id, dominoImg = image.Body });
        image.Dress(DominoCores[id], _skin);
        image.Transform.SetParent(parent);
        return image;
    }

    private void ConvertBoneyardDominoToHandDomino(Player player, int id)
    {
        PutInHand(player, id);
        DisplayPlayerHands();
    }

    private void PutInHand(Player player, int id)
    {
        var (row, side, _) = SeatOf(player);
        var image = _dominoesUIRects[id];
        image.Transform.SetParent(row);
        image.Side = side;
        if (player.PlayerId == Player.User)
            RevealDomino(id);
        else
        {
            image.Body.RaycastTarget = false;
            image.Get<UIManager>()?.Remove();
        }
    }

    private void RemoveFromHand(Player player, int id)
    {
        player.idsInHand.Remove(id);
        if (_dominoesUIRects.Remove(id, out var image))
            image.SceneObject.Destroy();
        DisplayPlayerHands();
    }

    private void DisplayPlayerHands()
    {
        foreach (var player in Players)
        {
            var (row, side, y) = SeatOf(player);
            var needed = (side + HandGap) * player.dominoes_in_hand - HandGap;
            var room = row.Width - HandGap;
            row.LocalScale = new Vector3(needed > room ? room / needed : 1);
            foreach (var (index, id) in player.idsInHand.Index())
            {
                var image = _dominoesUIRects[id].RectTransform;
                image.AnchoredPosition = new Vector2((side - needed) / 2 + index * (side + HandGap), y);
                image.LocalScale = Vector3.One;
            }
        }
    }

    private (RectTransform Row, float Side, float Y) SeatOf(Player player) =>
        player.PlayerId == Player.User
            ? (BottomPlayerHand, WidthDominoBottomPlayerUI, TableMetrics.UserTileY)
            : (TopPlayerHand, WidthDominoOpponentsUI, TableMetrics.OpponentTileY);

    private void MarkUserHand(Func<int, bool> isPlayable)
    {
        foreach (var id in Players[Player.User].idsInHand)
            _dominoesUIRects[id]
                .SetPlayable(isPlayable(id), isPlayable(id) ? LineColors.Playable : LineColors.Unplayable);
    }
}
