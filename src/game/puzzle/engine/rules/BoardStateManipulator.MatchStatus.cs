/*
 * Decides whether a tile may be laid on the waste, by which face and in which orientation.
 * CanMatch is the test for play: it refuses covered and face-down tiles and then applies the rule
 * for the tile type, mostly through GetMatchStatus. The rules for two-ended tiles rest on
 * MatchPair and MatchSingle, which compare two faces with the open ends of the waste. Throughout,
 * the left end of the waste counts only if isDouble is set. The static methods get their extra
 * data or board as arguments, so they can judge positions other than the current one.
 */
namespace Pipfall.Game.Puzzle;

public sealed partial class BoardStateManipulator
{
    /// <summary>Which face of a field tile made a match.</summary>
    public enum MatchFaceType
    {
        /// <summary>
        /// The values 0 to 3 index the face array in GetTileFacesForCurrentMatch and must keep
        /// their order; Face1AndFace2 is handled there before the indexing.
        /// </summary>
        Face1 = 0,
        Face2 = 1,
        Face3 = 2,
        Face4 = 3,
        Face1AndFace2 = 4,
    }

    /// <summary>A face and the name under which it reports a match.</summary>
    public readonly record struct FaceValuePair(TileFace value, MatchFaceType matchFace);

    /// <summary>Whether a tile fits, and whether it must be turned end over end to lie on the waste.</summary>
    public readonly record struct MatchDirection(bool isMatch, bool isFlipped, MatchFaceType matchFace)
    {
        /// <summary>
        /// A match made here sets isDoubleMatch and shouldRewardDoubleMatch alike; the container
        /// rule for a wild waste sets the first without the second.
        /// </summary>
        public MatchStatus ToStatus(TileOrientation baseOrientation, bool isDouble) =>
            isMatch
                ? new MatchStatus(
                    isMatch,
                    isDouble,
                    isDouble,
                    isFlipped ? baseOrientation.Flip() : baseOrientation,
                    matchFace
                )
                : default;
    }

    /// <summary>The result of a match test, with the way the tile will lie on the waste. The default is no match.</summary>
    public readonly record struct MatchStatus(
        bool isMatch,
        bool isDoubleMatch,
        bool shouldRewardDoubleMatch,
        TileOrientation orientation,
        MatchFaceType matchFaceType
    );

    /// <summary>Whether the player may put <paramref name="target"/> onto <paramref name="waste"/>.</summary>
    public MatchStatus CanMatch(TileState target, TileState waste) =>
        target switch
        {
            { isBlocked: true } or { isFaceUp: false } => default,
            // A bundle has no faces: on the waste nothing could ever follow it.
            { tileType: TileType.Bundle or TileType.PuzzleFrame or TileType.PuzzlePiece } => default,
            { tileType: TileType.Normal } when waste.tileType != TileType.Wild => GetMatchStatusNormal(
                target.orientation,
                FacesOf(target),
                GetWasteStatus(waste)
            ),
            _ => GetMatchStatus(
                target.tileType,
                target.orientation,
                _state.GetExtraData(target),
                GetWasteStatus(waste)
            ),
        };

    /// <summary>Whether the faces fit, however the target is covered or turned.</summary>
    public static bool IsMatch(TileState target, TileState waste, object? targetExtraData, object? wasteExtraData) =>
        GetMatchStatus(target, waste, targetExtraData, wasteExtraData).isMatch;

    public static MatchStatus GetMatchStatus(
        TileType tileType,
        TileOrientation orientation,
        object? tileExtraData,
        WasteValue waste
    )
    {
        // A wild waste accepts whatever type gets this far, which is why CanMatch turns bundles
        // and puzzle tiles away beforehand. A container must still tell which side gives up a
        // piece; the others report Face1.
        if (waste.wasteType == TileType.Wild)
        {
            return tileExtraData is TearOffTileContainerState container
                ? GetMatchStatusTearOffContainerWild(container)
                : SingleMatch(
                    tileType == TileType.Big ? TileOrientation.North : TileOrientation.East,
                    MatchFaceType.Face1
                );
        }

        // Type and extra data must agree: a normal tile with null or another type's data ends in
        // the exception, not in a miss. Wild tiles and bundles match whatever their data.
        return (tileType, tileExtraData) switch
        {
            (TileType.Normal, NormalTileState tile) => GetMatchStatusNormal(orientation, tile, waste),
            (TileType.Big, BigTileState big) => GetMatchStatusBig(big, waste),
            (TileType.Wild or TileType.Bundle, _) => SingleMatch(TileOrientation.East, MatchFaceType.Face1),
            (TileType.FlippingDoor, FlippingDoorTileState door) => GetMatchStatusFlippingDoor(orientation, door, waste),
            (TileType.TearOffContainer, TearOffTileContainerState container) => GetMatchStatusTearOffContainerRegular(
                orientation,
                container,
                waste
            ),
            (TileType.PuzzleFrame or TileType.PuzzlePiece, _) => default,
            _ => throw new Exception(
                $"[BoardStateManipulator] No GetMatchStatus implementation found for tile type = {tileType}"
            ),
        };
    }

    /// <summary>The field tiles that fit the waste top, or the tile under it, as the doors stood before they last turned.</summary>
    public static List<TileState> GetAllMatchableStates(IReadOnlyBoardState updatedState, bool useOldWaste)
    {
        var waste =
            updatedState.GetTileByPlacement(TileLocation.Waste, (ushort)(useOldWaste ? 1 : 0))
            ?? throw new InvalidOperationException("Cannot list matchable tiles because the waste tile is not found");
        var wasteExtraData = updatedState.GetExtraData(waste);
        // Bundles have to be left out here, because GetMatchStatus would let them match anything.
        return updatedState.Buffers.Tiles.FindAll(tile =>
            tile
                is {
                    location: TileLocation.Field,
                    isBlocked: false,
                    isInPlayableArea: true,
                    tileType: not TileType.Bundle
                }
            && IsMatch(tile, waste, BeforeFlip(updatedState.GetExtraData(tile)), wasteExtraData)
        );

        // The doors on the given board have already turned, so swapping the visible side restores
        // what the match was made with. The board keeps its own data.
        static object? BeforeFlip(object? extraData) =>
            extraData is FlippingDoorTileState door ? door with { isF1Visible = !door.isF1Visible } : extraData;
    }

    /// <summary>The faces with which a field tile makes its match.</summary>
    public static TileFace[] GetTileFacesForCurrentMatch(
        IReadOnlyBoardState originalBoard,
        TileState fieldTile,
        object? fieldExtraData,
        TileState wasteTile
    )
    {
        // Call this for a pair that does match: a miss carries the default matchFaceType, Face1,
        // and would pass for a match by the first face. For a 3|5 tile an open 5 gives [5], and a
        // double waste with ends 3 and 5 gives [3, 5].
        var face = GetMatchStatus(
            fieldTile,
            wasteTile,
            fieldExtraData,
            originalBoard.GetExtraData(wasteTile)
        ).matchFaceType;
        TileFace[] faces = fieldExtraData switch
        {
            NormalTileState tile => [tile.f1, tile.f2],
            BigTileState big => [big.f1, big.f2, big.f3, big.f4],
            FlippingDoorTileState door => [door.f1, door.f2],
            TearOffTileContainerState container =>
            [
                container.GetExposedPieces().left,
                container.GetExposedPieces().right,
            ],
            _ => throw new NotImplementedException($"A {fieldTile.tileType} tile has no faces to match"),
        };
        return face == MatchFaceType.Face1AndFace2 ? faces[..2] : [faces[(int)face]];
    }

    public static (FaceValuePair first, FaceValuePair second) CreateFaceValuePair(
        TileFace f1,
        MatchFaceType m1,
        TileFace f2,
        MatchFaceType m2
    ) => (new FaceValuePair(f1, m1), new FaceValuePair(f2, m2));

    /// <summary>Tests two faces against one open face; the second face is tried first.</summary>
    public static MatchDirection MatchSingle((FaceValuePair first, FaceValuePair second) tile, TileFace target)
    {
        // A 3|5 tile meets an open 5 with its second face and stays as it is; it meets an open 3
        // with its first face and is turned. A double reports its second face.
        if (Fits(tile.second.value, target))
            return new MatchDirection(isMatch: true, isFlipped: false, tile.second.matchFace);
        return Fits(tile.first.value, target)
            ? new MatchDirection(isMatch: true, isFlipped: true, tile.first.matchFace)
            : default;
    }

    /// <summary>Tests two faces against both open faces at once.</summary>
    public static MatchDirection MatchPair(
        (FaceValuePair first, FaceValuePair second) tile,
        (TileFace right, TileFace left) target
    )
    {
        // Tile 3|5 fits straight on right 3, left 5, and flipped on right 5, left 3. When both
        // ways fit, as with a double, straight wins.
        var straight = Fits(tile.first.value, target.right) && Fits(tile.second.value, target.left);
        var flipped = Fits(tile.first.value, target.left) && Fits(tile.second.value, target.right);
        return straight || flipped
            ? new MatchDirection(isMatch: true, isFlipped: !straight, MatchFaceType.Face1AndFace2)
            : default;
    }

    private static MatchStatus GetMatchStatus(
        TileState target,
        TileState waste,
        object? targetExtraData,
        object? wasteExtraData
    ) =>
        GetMatchStatus(
            target.tileType,
            target.orientation,
            targetExtraData,
            GetWasteStatusForTile(waste.tileType, waste.orientation, wasteExtraData)
        );

    private static MatchStatus GetMatchStatusNormal(TileOrientation orientation, NormalTileState tile, WasteValue waste)
    {
        var status = MatchBothOrEither(orientation, tile.f1, tile.f2, waste);
        // Unequal faces, a miss and a match of both ends stand as they are. What remains is a
        // double that fits one end; it reports Face1 for the left end and Face2 for the right, so
        // a 4|4 on a double waste with left 4, right 2 gives Face1.
        if (tile.f1 != tile.f2 || !status.isMatch || status.isDoubleMatch)
            return status;

        // A double matched on one face lies crosswise.
        return SingleMatch(
            TileOrientation.East,
            waste.isDouble && Fits(tile.f1, waste.left) ? MatchFaceType.Face1 : MatchFaceType.Face2
        );
    }

    private static MatchStatus GetMatchStatusBig(BigTileState tile, WasteValue waste)
    {
        // Undefined fits nothing, so a waste that is not double is tested on its right end alone.
        var left = waste.isDouble ? waste.left : TileFace.Undefined;
        // The order decides when several faces fit: f2 and f4, which lie North, come before f1 and
        // f3, which lie South. Faces 1, 2, 3, 4 on a double waste with left 4, right 3 give Face4,
        // although f3 fits too.
        if (Fits(tile.f2, waste.right))
            return SingleMatch(TileOrientation.North, MatchFaceType.Face2);
        if (Fits(tile.f4, waste.right) || Fits(tile.f2, left) || Fits(tile.f4, left))
            return SingleMatch(TileOrientation.North, MatchFaceType.Face4);
        if (Fits(tile.f1, waste.right))
            return SingleMatch(TileOrientation.South, MatchFaceType.Face1);
        if (Fits(tile.f3, waste.right) || Fits(tile.f1, left) || Fits(tile.f3, left))
            return SingleMatch(TileOrientation.South, MatchFaceType.Face3);
        return default;
    }

    /// <summary>
    /// The hidden side becomes TileFace.Blocked but keeps its slot, so f1 still reports Face1 and
    /// f2 Face2. A match by f1 therefore turns the tile, and one by f2 does not.
    /// </summary>
    private static MatchStatus GetMatchStatusFlippingDoor(
        TileOrientation orientation,
        FlippingDoorTileState door,
        WasteValue waste
    ) =>
        door.isF1Visible
            ? MatchEither(orientation, door.f1, TileFace.Blocked, waste)
            : MatchEither(orientation, TileFace.Blocked, door.f2, waste);

    private static MatchStatus GetMatchStatusTearOffContainerRegular(
        TileOrientation orientation,
        TearOffTileContainerState container,
        WasteValue waste
    )
    {
        // Both exposed pieces can go at once only while the sides have equally many left. With 3
        // left and 2 right a single piece goes, from the left if both would fit.
        var (left, right) = container.GetRemainingPiecesNumbers();
        var status =
            left == right
                ? GetMatchStatusTearOffPiecePair(orientation, container, waste)
                : GetMatchStatusTearOffPieceSingle(container, waste, preferLeft: left > right);
        // A single match lies North whatever its test found. A miss gets North as well, so go by
        // isMatch and do not compare with the default.
        return status.isDoubleMatch ? status : status with { orientation = TileOrientation.North };
    }

    private static MatchStatus GetMatchStatusTearOffPiecePair(
        TileOrientation orientation,
        TearOffTileContainerState container,
        WasteValue waste
    )
    {
        var (left, right) = container.GetExposedPieces();
        return MatchBothOrEither(orientation, left, right, waste);
    }

    private static MatchStatus GetMatchStatusTearOffPieceSingle(
        TearOffTileContainerState container,
        WasteValue waste,
        bool preferLeft
    )
    {
        var (left, right) = container.GetExposedPieces();
        // Each side is tested with the other blocked, so the answers are independent. The shorter
        // side serves when the longer does not fit; if neither fits, rightStatus is the miss
        // returned.
        var leftStatus = MatchEither(TileOrientation.North, left, TileFace.Blocked, waste);
        var rightStatus = MatchEither(TileOrientation.North, TileFace.Blocked, right, waste);
        return leftStatus.isMatch && (preferLeft || !rightStatus.isMatch) ? leftStatus : rightStatus;
    }

    // The wildcard takes from the side with more pieces left, or from both.
    private static MatchStatus GetMatchStatusTearOffContainerWild(TearOffTileContainerState container)
    {
        var (left, right) = container.GetRemainingPiecesNumbers();
        // With 2 and 2 left both pieces go, but shouldRewardDoubleMatch stays false as SingleMatch
        // set it. With 3 and 1 left the result is Face1.
        return left == right
            ? SingleMatch(TileOrientation.East, MatchFaceType.Face1AndFace2) with
            {
                isDoubleMatch = true,
            }
            : SingleMatch(TileOrientation.North, left > right ? MatchFaceType.Face1 : MatchFaceType.Face2);
    }

    /// <summary>
    /// Both ends are tried first, or a tile that fits both would be reported as a single match. A
    /// match of both is oriented from East; the tile's own orientation matters only for one face.
    /// </summary>
    private static MatchStatus MatchBothOrEither(
        TileOrientation orientation,
        TileFace f1,
        TileFace f2,
        WasteValue waste
    ) =>
        waste.isDouble && MatchPair(Ends(f1, f2), (waste.right, waste.left)) is { isMatch: true } both
            ? both.ToStatus(TileOrientation.East, isDouble: true)
            : MatchEither(orientation, f1, f2, waste);

    private static MatchStatus MatchEither(TileOrientation orientation, TileFace f1, TileFace f2, WasteValue waste)
    {
        // On a double waste the left end goes first, so a tile that fits either end is reported by
        // its match on the left.
        var direction =
            waste.isDouble && MatchSingle(Ends(f1, f2), waste.left) is { isMatch: true } onLeft
                ? onLeft
                : MatchSingle(Ends(f1, f2), waste.right);
        return direction.ToStatus(orientation, isDouble: false);
    }

    private static (FaceValuePair, FaceValuePair) Ends(TileFace f1, TileFace f2) =>
        CreateFaceValuePair(f1, MatchFaceType.Face1, f2, MatchFaceType.Face2);

    private static MatchStatus SingleMatch(TileOrientation orientation, MatchFaceType face) =>
        new(isMatch: true, isDoubleMatch: false, shouldRewardDoubleMatch: false, orientation, face);

    /// <summary>
    /// Without the second test two missing values would count as a match.
    /// </summary>
    private static bool Fits(TileFace face, TileFace open) => face == open && open != TileFace.Undefined;

    private NormalTileState FacesOf(TileState tile) => Buffers.NormalTileExtraData[tile.extraDataIndex];

    private int CountAvailableMatches()
    {
        if (WasteTop is not { } waste)
            return 0;

        var count = 0;
        foreach (ref readonly var tile in _state.Tiles)
        {
            // CanMatch does not look at the location, so without this test tiles outside the field
            // could count. The result is a number of tiles, not of ways to lay them.
            if (tile is { location: TileLocation.Field, isBlocked: false } && CanMatch(tile, waste).isMatch)
                count++;
        }
        return count;
    }
}
