/*
 * Gives each icon image a name that the compiler checks, so that screens need not repeat its path.
 * Every property asks Sprite.Load for its image on each read and keeps nothing itself. The paths
 * are plain strings, so a renamed image must be changed here too, and a mistake shows only when
 * that icon is used.
 */
namespace Pipfall.Game.Look;

/// <summary>Square icons, drawn in white so that a tint gives them their colour.</summary>
public static class Icons
{
    /// <summary>
    /// As static readonly fields these would all load together when the class is first initialised.
    /// </summary>
    public static Sprite Back => Sprite.Load("icons/back");
    public static Sprite Book => Sprite.Load("icons/book");
    public static Sprite Calendar => Sprite.Load("icons/calendar");
    public static Sprite Check => Sprite.Load("icons/check");
    public static Sprite Close => Sprite.Load("icons/close");
    public static Sprite Coin => Sprite.Load("icons/coin");
    public static Sprite Exit => Sprite.Load("icons/exit");
    public static Sprite Flag => Sprite.Load("icons/flag");
    public static Sprite Forward => Sprite.Load("icons/forward");
    public static Sprite Gear => Sprite.Load("icons/gear");
    public static Sprite Globe => Sprite.Load("icons/globe");
    public static Sprite Home => Sprite.Load("icons/home");
    public static Sprite Info => Sprite.Load("icons/info");
    public static Sprite Leaderboard => Sprite.Load("icons/leaderboard");
    public static Sprite Lock => Sprite.Load("icons/lock");
    public static Sprite Mail => Sprite.Load("icons/mail");
    /// <summary>
    /// Names of two words take an underscore in the path, so lowercasing the property name is not
    /// enough.
    /// </summary>
    public static Sprite MusicOff => Sprite.Load("icons/music_off");
    public static Sprite MusicOn => Sprite.Load("icons/music_on");
    /// <summary>
    /// Inside this class the plain name Palette means this sprite, not the class of colours.
    /// </summary>
    public static Sprite Palette => Sprite.Load("icons/palette");
    public static Sprite Play => Sprite.Load("icons/play");
    public static Sprite Plus => Sprite.Load("icons/plus");
    public static Sprite Retry => Sprite.Load("icons/retry");
    public static Sprite Share => Sprite.Load("icons/share");
    public static Sprite SoundOff => Sprite.Load("icons/sound_off");
    public static Sprite SoundOn => Sprite.Load("icons/sound_on");
    public static Sprite Spinner => Sprite.Load("icons/spinner");
    public static Sprite Star => Sprite.Load("icons/star");
    public static Sprite StarOutline => Sprite.Load("icons/star_outline");
    /// <summary>
    /// A plain shape to be tinted, unlike the full-colour monthly pictures from Art.Trophy.
    /// </summary>
    public static Sprite Trophy => Sprite.Load("icons/trophy");
    public static Sprite Video => Sprite.Load("icons/video");
}
