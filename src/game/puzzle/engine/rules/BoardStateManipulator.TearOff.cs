/*
 * Handles matches against a container whose pieces are torn off from the left, the right or both
 * sides at once. The container stays on the field while a new piece tile goes to the waste, and
 * two progression indexes record how far each side is used. Once nothing remains the container is
 * disposed of and frees what it covered. Undo reads the side from the piece's type and container
 * id, steps the indexes back and, if needed, returns the container to the field.
 */
namespace Pipfall.Game.Puzzle;

public sealed partial class BoardStateManipulator
{
    private void DoTearOffMatch(TileState containerTileState, MatchStatus matchStatus)
    {
        var container = containerTileState;
        // Relies on DoMatchTile having vacated placement 0 of the waste, which the new piece takes
        // by default.
        var pieces = AddTornPiece(container, matchStatus);
        _state.UpdateExtraData(container, pieces);
        // One piece left and none right, for example, becomes (0, 0) after a single tear from the
        // left.
        if (pieces.GetRemainingPiecesNumbers() is (0, 0))
        {
            container = Store(container with { location = TileLocation.Disposed });
            UnblockAtPlacement(container.placement);
        }
        PushNotification(new NotificationTearOffMatch(container, pieces, matchStatus));
    }

    /// <summary>Puts the matched piece on the waste and returns what is left of the container.</summary>
    private TearOffTileContainerState AddTornPiece(TileState container, MatchStatus matchStatus)
    {
        var pieces = PiecesOf(container);
        var (left, right) = pieces.GetExposedPieces();
        var piece = new TileState
        {
            containerId = container.id,
            orientation = matchStatus.orientation,
            location = TileLocation.Waste,
            sourceValue = TileSourceValue.InitialLayout,
            isFaceUp = true,
        };
        if (matchStatus.isDoubleMatch)
        {
            _state.AddTearOffTilePieceDouble(piece, new TearOffTilePieceStateDouble(left, right));
            return Advance(pieces, left: 1, right: 1);
        }

        // The side is encoded in the piece's containerId by an offset, which is the sole record
        // undo has of it; a double piece keeps the plain id.
        var fromRight = TearsFromRight(matchStatus, pieces);
        var offset = fromRight ? MagicNumbers.TEAR_OFF_RIGHT_ID_OFFSET : MagicNumbers.TEAR_OFF_LEFT_ID_OFFSET;
        _state.AddTearOffTilePieceSingle(
            piece with
            {
                containerId = (ushort)(container.id + offset),
            },
            fromRight ? right : left
        );
        return fromRight ? Advance(pieces, left: 0, right: 1) : Advance(pieces, left: 1, right: 0);
    }

    private void UndoTearOffMatchHandler(TileState tilePieceState)
    {
        _state.RemoveTile(tilePieceState);
        _state.Pull(TileLocation.Waste, -1);
        // Strips the side offset to find the container; if there is none, only the piece is
        // removed.
        if (
            _state.GetTileById(TearOffContainerExtenstion.GetContainerIdFromOffset(tilePieceState.containerId)) is
            { } container
        )
        {
            // Exact negatives of the steps taken by the match. The right-hand test works only
            // while ids with the left offset stay below TEAR_OFF_RIGHT_ID_OFFSET.
            var (left, right) = tilePieceState switch
            {
                { tileType: TileType.TearOffPieceDouble } => (-1, -1),
                { containerId: >= MagicNumbers.TEAR_OFF_RIGHT_ID_OFFSET } => (0, -1),
                _ => (-1, 0),
            };
            _state.UpdateExtraData(container, Advance(PiecesOf(container), left, right));
            // A disposed container means this piece was its last, so its covers must be restored
            // as well.
            if (container.location == TileLocation.Disposed)
                ReturnToField(container);
        }
        PushNotification(new NotificationTearOffUndoMatch(tilePieceState));
    }

    private TileState ReturnToField(TileState disposed)
    {
        var tile = Store(disposed with { location = TileLocation.Field });
        RevertBlockedTiles(tile.placement);
        return tile;
    }

    private TearOffTileContainerState PiecesOf(TileState container) =>
        Buffers.TearOffTileContainerExtraData[container.extraDataIndex];

    /// <summary>
    /// A Face1 match tears from the left only while that side has pieces; with 0 left it falls to
    /// the right.
    /// </summary>
    private static bool TearsFromRight(MatchStatus matchStatus, TearOffTileContainerState pieces) =>
        matchStatus.matchFaceType != MatchFaceType.Face1 || pieces.GetRemainingPiecesNumbers().left <= 0;

    private static TearOffTileContainerState Advance(TearOffTileContainerState pieces, int left, int right) =>
        pieces with
        {
            leftProgressionIndex = pieces.leftProgressionIndex + left,
            rightProgressionIndex = pieces.rightProgressionIndex + right,
        };
}
