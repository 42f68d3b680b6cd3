/*
 * Keeps in one place the strings by which C# code addresses shader keywords and material
 * properties. Shaders are matched by text at run time, so the compiler cannot catch a wrong name:
 * change a string only together with the shader that declares it.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>The names of the quality keywords and of the material values that tile views set.</summary>
public static class ShaderProperties
{
    public const string SHADER_KEYWORD_LOW = "_CV_SHADER_QUALITY_LOW";
    public const string SHADER_KEYWORD_MEDIUM = "_CV_SHADER_QUALITY_MEDIUM";
    public const string SHADER_KEYWORD_HIGH = "_CV_SHADER_QUALITY_HIGH";

    public const string MAIN_TEXTURE = "_MainTex";
    public const string MAIN_COLOR = "_Color";
    /// <summary>
    /// Distinct from _Color above: setting one of the two leaves the other as it was.
    /// </summary>
    public const string TILE_SHADER_COLOR = "_BaseColor";
    public const string TILE_SHADOW_OFFSET = "_OffsetAdditive";
    public const string TILE_SHADOW_OPACITY = "_AnimOpacity";
    public const string TILE_SHADOW_SCALE = "_Scale";
    public const string TILE_FACE_SHADER_UVRECT = "_UVRect";
    public const string CARPET_UV_ROTATION = "_Rotate";
    public const string CHAPTERS_MAP_ITEM_SEPIA = "_Sepia";
    public const string PUZZLE_ICON_ROTATION = "_IconRotation";
    public const string PUZZLE_SHADOW_INDEX = "_AtlasIndex";
    public const string SCROLLABLE_ARROWS_OPACITY = "_Opacity";
}
