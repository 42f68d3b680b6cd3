/*
 * Collects file names, extensions and a resource folder name as plain constants, with no directory
 * attached, so the caller has to supply the location.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>The names of the puzzle's files and of the caches.</summary>
public static class FileNames
{
    /// <summary>
    /// The three caches share the stem _domino and differ only in extension, so the extension must
    /// stay unique.
    /// </summary>
    public const string DCX_CACHE_FILENAME = "_domino.dcx";
    public const string MTX_CACHE_FILENAME = "_domino.mtx";
    public const string LCX_CACHE_FILENAME = "_domino.lcx";
    public const string PLAYER_SAVE_FILENAME = "_player.psv";
    public const string PLAYER_SAVE_TEST_BACKUP_FILENAME = "_test_player.psv";
    public const string GAMEPLAY_SAVE_FILENAME = "_current_game.dsv";
    public const string GAMEPLAY_SAVE_TEST_BACKUP_FILENAME = "_test_current_game.dsv";
    /// <summary>
    /// Extensions are held without the dot. The full names above spell theirs out, so changing this
    /// value does not rename them.
    /// </summary>
    public const string SAVE_FILE_EXTENSION = "dsv";
    public const string JSON_LAYOUT_FILE_EXTENSION = "domino";
    public const string BINARY_LAYOUT_FILE_EXTENSION = "dld";
    public const string LEVEL_EDITOR_RESOURCES_PATH = "DominoLevelEditorResources";
    /// <summary>
    /// Has no extension, unlike the playback name below.
    /// </summary>
    public const string LEVEL_EDITOR_TEMPORARY_LAYOUT_FILENAME = "_active_editor_level_";
    public const string SAVE_PLAYBACK_TEMPORARY_FILENAME = "_active_playback.dsv";
    public const string SAVE_PLAYBACK_TEMPORARY_TEST_BACKUP_FILENAME = "_test_active_playback.dsv";
    public const string ANDROID_BUILD_OUTPUT_NAME = "Domino.apk";
    public const string LOG_LEVEL_OVERRIDE_NAME = "logLevel";
}
