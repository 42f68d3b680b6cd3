/*
 * Gives rules and views one set of fixed values, so code that must agree on an id, a size or a
 * delay reads the same number. The values hold no state and need no set-up. All but the direction
 * vector are compile-time constants, which C# copies into the code that uses them, so other
 * assemblies must be rebuilt after a change.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Numbers that the puzzle's rules and views share. Angles are in degrees, delays in seconds.</summary>
public static class MagicNumbers
{
    /// <summary>
    /// Width over height of an upright screen: 9 / 16 = 0.5625.
    /// </summary>
    public const float GAME_RESOLUTION_REFERENCE_ASPECT = 0.5625f;
    public const float GAME_RESOLUTION_REFERENCE_ORTHO_SIZE = 11;

    public const int TILE_FACE_COUNT = 12;
    public const int TILE_EXTRA_STOCK_FACE_COUNT = 5;
    public const int MAX_STOCK_SIZE_VISUAL = 16;
    public const float DEPTH_PER_DOMINO_LAYER = 4;
    public const float DOMINO_ANIMATION_DEPTH_LAYER_OFFSET = -200;

    public const float TILE_SHADOW_DEFAULT_OFFSET = 0;
    public const float TILE_SHADOW_DEFAULT_OPACITY = 1;
    public const float TILE_SHADOW_DEFAULT_SCALE = 1;

    public const float TEAR_OFF_TILE_PIECE_Z_OFFSET = -0.1f;
    /// <summary>
    /// Added to tile id 7, the two offsets give 10007 and 20007. The ranges stay apart only while
    /// plain ids are below 10000.
    /// </summary>
    public const ushort TEAR_OFF_LEFT_ID_OFFSET = 10000;
    public const ushort TEAR_OFF_RIGHT_ID_OFFSET = 20000;
    public const int TEAR_OFF_DEFAULT_LAYERS_NO = 3;

    public const int EXTRA_GENERATED_DECKS_MULTIPLIER = 2;
    public const byte DEFAULT_TILE_BUNDLE_REWARD = 3;
    /// <summary>
    /// A vector cannot be a C# const, hence the static readonly field.
    /// </summary>
    public static readonly Vector3 STOCK_TO_COIN_DIRECTION = Vector3.UnitY;
    public const float STOCK_TO_COIN_ROTATION = 90;
    /// <summary>
    /// Compares as later than every finite time.
    /// </summary>
    public const float NO_ANIMATION_PLAYING_CURRENT_TIME = float.PositiveInfinity;
    public const float MATCH_ROTATION_STEP = 360;

    /// <summary>
    /// Also the default of a ushort, so an id that was never set already reads as unassigned. No
    /// real tile may use it.
    /// </summary>
    public const ushort UNASSIGNED_TILE_ID = 0;
    public const int BOARD_STATE_SHARED_BUFFER_DEFAULT_SIZE = 32;
    public const int BOARD_STATE_SHARED_BUFFER_ACTION_SIZE = 64;
    public const int BOARD_STATE_SHARED_BUFFER_LOOKUP_SIZE = 64;

    public const float SCROLLABLE_LEVEL_CAMERA_EXTENT_LEFT = 5;
    public const float SCROLLABLE_LEVEL_CAMERA_EXTENT_RIGHT = 5.5f;
    public const float SCROLLABLE_LEVEL_LAST_TILE_CAMERA_DISTANCE = 3;
    public const float SCROLLABLE_LEVEL_FLOATING_POINT_PRECISION = 0.05f;
    public const float SCROLLABLE_LEVEL_CARPET_ROLL_LAYER_REGULAR = -10;

    public const float PUZZLE_FRAME_RESET_DEPTH_DELAY = 1;
    public const float PUZZLE_PIECE_DEFAULT_ROTATION = -15;
    public const float DELAY_FOR_UNDO_ACTION = 0.45f;
    public const int DOUBLE_MATCH_REWARD_MULTIPLIER = 2;
}
