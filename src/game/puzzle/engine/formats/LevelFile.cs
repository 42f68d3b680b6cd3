/*
 * Turns the text of a level into a LevelLayoutData and refuses text that does not describe a
 * usable one. Parse runs three steps in a fixed order: ReadLines fills the layout from the lines,
 * Check rejects impossible totals and positions, and FindCovers then derives from the finished
 * tile array which tiles lie on each tile. The steps report a fault as a FormatException, which
 * Parse rethrows as an InvalidDataException that adds the level's name.
 */
using System.Globalization;

namespace Pipfall.Game.Puzzle;

/// <summary>Reads the text form of a level, which assets/levels/README.md describes.</summary>
public static class LevelFile
{
    private const int HighestFace = 6;

    /// <exception cref="InvalidDataException">The level is malformed; the message names it and the fault.</exception>
    public static LevelLayoutData Parse(string name, string text)
    {
        try
        {
            var layout = ReadLines(text);
            Check(layout);
            // Each row holds indices into tiles, so this has to wait until the array is complete
            // and its order is fixed.
            layout.blockers = [.. layout.tiles.Select((_, placement) => FindCovers(layout.tiles, placement))];
            return layout;
        }
        catch (FormatException fault)
        {
            throw new InvalidDataException($"Level \"{name}\" is malformed: {fault.Message}", fault);
        }
    }

    private static LevelLayoutData ReadLines(string text)
    {
        var layout = new LevelLayoutData
        {
            tileMaxValue = HighestFace,
            arrangementParameterConfigKey = LevelField.ArrangementKey,
        };
        var tiles = new List<TileLayoutData>();
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            // Text after # is dropped, so a blank or comment-only line yields no words and matches
            // the empty pattern. A case whose guard fails ends in default, so "stock 300" is
            // reported as unreadable.
            switch (line.Split('#')[0].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
            {
                case []:
                    break;
                case ["stock", var word] when IsCount(word, out var count):
                    layout.stockSize = count;
                    break;
                case ["guaranteed", var word] when IsCount(word, out var count):
                    layout.guaranteedStockSize = count;
                    break;
                // Enum.TryParse also accepts numbers, so IsDefined has to refuse one that matches
                // no member.
                case ["intro", var style, var word]
                    when Enum.TryParse(word, out ArrangementSpawnLocatorType side) && Enum.IsDefined(side):
                    (layout.arrangementParameterConfigKey, layout.spawnLocatorType) = (style, side);
                    break;
                case ["tile", .. var words] when ReadTile(words) is { } tile:
                    tiles.Add(tile);
                    break;
                default:
                    throw new FormatException($"line {index + 1} cannot be read: {line}");
            }
        }
        layout.tiles = [.. tiles];
        return layout;
    }

    /// <summary>
    /// Both coordinates are multiples of the tile's X size: "tile 0 2 -1 90" lies two such lengths
    /// along X and minus one along Y, turned by 90 degrees. A wrong word count or an unreadable
    /// word gives null.
    /// </summary>
    private static TileLayoutData? ReadTile(string[] words) =>
        words.Length == 4
        && IsCount(words[0], out var layer)
        && IsNumber(words[1], out var x)
        && IsNumber(words[2], out var y)
        && IsNumber(words[3], out var turn)
            ? new TileLayoutData
            {
                layer = layer,
                positionX = x * LevelField.TileSize.X,
                positionY = y * LevelField.TileSize.X,
                rotation = turn,
            }
            : null;

    private static void Check(LevelLayoutData layout)
    {
        if (layout.tiles.Length == 0)
            throw new FormatException("it has no tiles");
        if (layout.stockSize == 0)
            throw new FormatException("it has no stock");
        // Dealing turns the first stock tile onto the waste, so a stock of 20 leaves 19 draws and
        // a guarantee of 20 is refused.
        if (layout.guaranteedStockSize >= layout.stockSize)
            throw new FormatException("it guarantees more draws than its stock holds");
        if (Array.FindIndex(layout.tiles, tile => !TileOverlap.IsInsideField(tile)) is >= 0 and var outside)
            throw new FormatException($"tile {outside + 1} reaches outside the field");
    }

    /// <summary>
    /// Lower layer numbers lie on top: if tile 0 on layer 1 overlaps tile 1 on layer 0, the rows
    /// are [1] and []. An overlap within one layer has no defined top and is an error.
    /// </summary>
    private static ushort[] FindCovers(TileLayoutData[] tiles, int placement)
    {
        var tile = tiles[placement];
        var covers = new List<ushort>();
        for (var other = 0; other < tiles.Length; other++)
        {
            if (other == placement || tiles[other].layer > tile.layer || !TileOverlap.Overlaps(tile, tiles[other]))
                continue;
            if (tiles[other].layer == tile.layer)
                throw new FormatException($"tiles {placement + 1} and {other + 1} overlap on layer {tile.layer}");
            covers.Add((ushort)other);
        }
        return [.. covers];
    }

    /// <summary>
    /// Accepts plain digits from 0 to 255; a sign, a space or 256 fails.
    /// </summary>
    private static bool IsCount(string word, out byte count) =>
        byte.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out count);

    /// <summary>
    /// Parsing can yield NaN or an infinity, which would defeat the later field and overlap
    /// comparisons.
    /// </summary>
    private static bool IsNumber(string word, out float number) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);
}
