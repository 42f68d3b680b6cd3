/*
 * Dresses the table in the backgrounds and tiles whose ids are in the player's state. Backgrounds
 * come from the shared DesignRoot, tile skins from this table's own list, and both go through
 * Themed. An id outside a list gives its first entry, so no list may be empty.
 */
namespace Pipfall.Game.Classic;

public sealed partial class GameCore
{
    private TileSkin _skin = null!;

    public required BackdropRenderer TableImage { get; init; }
    public required Image BoneYardImage { get; init; }
    public required Image GlowImage { get; init; }

    /// <summary>The user's tray, and whatever else takes its colour.</summary>
    public required IReadOnlyList<Image> MyHandImages { get; init; }

    /// <summary>Indexed by <see cref="ThemeDominoColors"/>.</summary>
    public required IReadOnlyList<TileSkin> DominoesSprites { get; init; }

    /// <summary>Applies the player's choice of background and tiles.</summary>
    public void ThemeSetup()
    {
        ChangeBackgrounds(_playerState.BackgroundSelected.Value);
        ChangeDominoes(_playerState.DominoesSelected.Value);
    }

    public void ChangeBackgrounds(int id)
    {
        // Without a DesignRoot the table keeps the sprites it has.
        if (DesignRoot.instance is not { } design)
            return;
        TableImage.Sprite = Themed(design.tableSprites, id);
        BoneYardImage.Sprite = Themed(design.boneyardsSprites, id);
        GlowImage.Sprite = Themed(design.glowSprites, id);
        foreach (var image in MyHandImages)
            image.Sprite = Themed(design.myHandSprites, id);
    }

    public void ChangeDominoes(int id)
    {
        _skin = Themed(DominoesSprites, id);
        // Tiles and their table views are paired by position, so both lists must be in id order. A
        // tile without an image in _dominoesUIRects is dressed on the table only.
        foreach (var (domino, tile) in DominoCores.Zip(TableTiles))
        {
            tile.Dress(domino, _skin);
            _dominoesUIRects.GetValueOrDefault(domino.ID_DM)?.Dress(domino, _skin);
        }
    }

    /// <summary>
    /// Reads the saved choice, not _skin, so it does not depend on ChangeDominoes having run.
    /// </summary>
    public Sprite GetFaceSprite(int value) =>
        Themed(DominoesSprites, _playerState.DominoesSelected.Value).FaceSprites[value];

    // A save may name a theme that this version lacks.
    private static T Themed<T>(IReadOnlyList<T> byTheme, int id) => byTheme.ElementAtOrDefault(id) ?? byTheme[0];
}
