/*
 * Builds one scene with nine endlessly turning dominoes, a panel of wrapped text and a popup that
 * counts clicks. Build makes the scene and wires the buttons, then returns it with a Showcase
 * holding the controls a test needs, so the private constructor is reached only from there. Tile
 * stacks flat textured layers on a slab and can be used without the rest.
 */
using Pipfall.Game.Look;

namespace Pipfall.Desktop.Tests;

/// <summary>
/// What the window must be able to show: solid tiles turning about each axis, a popup whose buttons work, and wrapped
/// lines in five scripts with digits inside.
/// </summary>
internal sealed class Showcase
{
    /// <summary>
    /// Thai puts no spaces between words, so wrapping can't rely on them, and Arabic runs from
    /// right to left while its digits run from left to right.
    /// </summary>
    public static readonly string[] Lines =
    [
        "The quick brown fox jumps over 13 lazy dogs, then naps for 45 minutes.",
        "Съешь же ещё этих мягких французских булок: 25 штук, да выпей чаю.",
        "Hôm nay, ngày 29 tháng 12, chúng tôi chơi 7 ván cờ đô-mi-nô với nhau.",
        "วันนี้เราเล่นโดมิโน 7 กระดาน และชนะไปแล้ว 3 กระดานติดต่อกัน",
        "لعبنا اليوم 7 جولات من الدومينو وفزنا في 3 منها على التوالي.",
    ];

    private Showcase() { }

    public required Button Open { get; init; }
    public required PopupFrame Popup { get; init; }
    public required Button Count { get; init; }
    public required Label Counted { get; init; }
    public required IReadOnlyList<Label> Labels { get; init; }
    /// <summary>
    /// Raised only by the handler of Count. Closing the popup merely hides it, so the number
    /// carries over to the next opening.
    /// </summary>
    public int Clicks { get; private set; }

    /// <summary>The scene, and the parts of it that a test reaches for.</summary>
    public static (SceneObject Scene, Showcase Parts) Build()
    {
        var scene = new SceneObject("Showcase")
        {
            new Camera { OrthographicSize = 10, Background = Palette.DeepTeal },
        };

        // A row for each axis, each tile a little behind the last, so that the turns fall out of step.
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var row = 0; row < axes.Length; row++)
        {
            // Columns 0, 1 and 2 stand at x -2.2, 0 and 2.2 and start at 0, 30 and 60 degrees; the
            // rows stand at y 7.8, 5.2 and 2.6.
            for (var column = 0; column < 3; column++)
            {
                var tile = Tile(row * 3 + column).Transform;
                scene.Add(tile.SceneObject);
                tile.LocalPosition = new Vector3((column - 1) * 2.2f, 7.8f - row * 2.6f, 5);
                tile.LocalEulerAngles = axes[row] * column * 30;
                // A full turn ends in the pose it began with, so restarting the loop shows no
                // jump.
                tile.RotateTo(tile.LocalEulerAngles + axes[row] * 360, 4).WithLoops(Tween.Forever, LoopType.Restart);
            }
        }

        // Made into a list because it is read twice, for the panel and for Labels. A lazy query
        // would build new labels the second time, and a test would then hold some that are not in
        // the scene.
        var lines = Lines.Select(line => Ui.Text(line, TextStyle.Body).Width(Ui.PopupContentWidth)).ToList();
        var panel = Ui.Panel([.. lines, Ui.PrimaryButton("Open", "Open a popup").Out(out var open)])
            .At(Anchor.Bottom, 0, 24)
            .Width(Ui.PopupWidth);
        var frame = Ui.Popup(
                "Popup",
                "A popup",
                Ui.Text("No clicks yet.").Out(out var counted),
                Ui.PrimaryButton("Count", "Count a click").Out(out var count)
            )
            .Hidden();
        scene.Add(Ui.Canvas("Canvas", 0, panel, frame).SceneObject);

        // Created before the handlers are attached, since the one on Count raises the counter of
        // this very object.
        var parts = new Showcase
        {
            Open = open,
            Popup = frame,
            Count = count,
            Counted = counted,
            Labels = lines,
        };
        open.OnClick(() => frame.SceneObject.Active = true);
        frame.OnClose(() => frame.SceneObject.Active = false);
        count.OnClick(() => counted.Text = $"Clicks: {++parts.Clicks}");
        return (scene, parts);
    }

    /// <summary>A domino with thickness: pips in front, its back behind, sides that keep it solid edge-on.</summary>
    public static SceneObject Tile(int index)
    {
        const float Thickness = 0.2f;
        // The front looks towards negative z, at -0.1, and the back lies at +0.1, half the
        // thickness either way.
        var front = -Vector3.UnitZ * Thickness / 2;
        // The pips come from the index: the upper half shows index % 7 and the lower index / 7 +
        // 3, so tile 8 has 1 above 4. The lower number stays within 6 for an index below 28.
        return new SceneObject("Tile")
        {
            new SortingGroup(),
            new LayerCache(),
            new SceneObject("Sides")
            {
                new SlabRenderer
                {
                    Size = new Vector3(1, 2, Thickness),
                    CornerRadius = 0.15f,
                    Color = TileArt.SideColor(),
                },
            },
            Layer("Top", Quad.Front(new(1, 2), front), TileArt.Top()),
            Layer("Upper", Quad.Front(Vector2.One, front + Vector3.UnitY / 2), TileArt.Face(index % 7)),
            Layer("Line", Quad.Front(new(1, 0.2f), front), TileArt.Line),
            Layer("Lower", Quad.Front(Vector2.One, front - Vector3.UnitY / 2), TileArt.Face(index / 7 + 3)),
            Layer("Back", Quad.Back(new(1, 2), -front), TileArt.BackTop),
        };
    }

    private static SceneObject Layer(string name, Quad quad, Sprite art) =>
        new(name)
        {
            new MeshRenderer { Mesh = new Mesh(quad), Material = new Material(art) },
        };
}
