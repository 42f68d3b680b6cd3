/*
 * Builds the scene that the widget tests run in. Build puts a camera, three turning tiles and a
 * canvas under one root; the canvas holds the widgets, the button that opens the popup, and the
 * popup itself, which starts hidden. Buttons passed through Record, and the sound switch, append
 * to Clicks, so a test can read back which taps arrived and in what order.
 */
using Pipfall.Game.Look;

namespace Pipfall.Game.Tests.Look;

/// <summary>A scene with a little of everything: turning tiles, every widget, and a popup in five scripts.</summary>
internal sealed class Showcase
{
    /// <summary>
    /// Tests look the samples up on screen by their full text and expect them to wrap. The Thai one
    /// has no spaces to break at, and the Arabic one mixes in Latin letters and digits, which run
    /// the other way.
    /// </summary>
    public static readonly string[] Samples =
    [
        "Match the open ends and be the first to score 100 points (or more).",
        "Соедините концы и первым наберите 100 очков, чтобы победить.",
        "Nối các đầu còn trống và là người đầu tiên đạt 100 điểm để thắng.",
        "ต่อปลายที่เปิดอยู่ให้ตรงกันและเป็นคนแรกที่ทำได้ 100 คะแนนเพื่อชนะเกมนี้",
        "طابق الأطراف المفتوحة في Pipfall وكن أول من يسجل 100 نقطة (من 250) لتفوز.",
    ];

    public List<string> Clicks { get; } = [];

    public SceneObject Build()
    {
        // The popup is made before the button, whose handler captures it and sets it active again.
        var popup = Popup().Hidden();
        var open = Ui.IconButton("Open", Icons.Gear).OnClick(() => popup.SceneObject.Active = true);
        return new SceneObject("Showcase")
        {
            new SceneObject("Camera")
            {
                new Camera { OrthographicSize = 8, Background = Palette.Teal },
            },
            Tile(-2.8f, Vector3.UnitX),
            Tile(0, Vector3.UnitY),
            Tile(2.6f, new Vector3(0.4f, 0.7f, 1)),
            Ui.Canvas("Canvas", 0, Widgets(), open.At(Anchor.TopRight, -28, -28), popup).SceneObject,
        };
    }

    private PopupFrame Popup()
    {
        var popup = Ui.Popup("Popup", "Five scripts", [.. Samples.Select(sample => Ui.Text(sample))]);
        popup.WithHeader(
            Ui.Image(Art.Trophy(3), 120, 120),
            Ui.Row(14, Ui.ProgressBar().Out(out var bar), Ui.Text("08/31", TextStyle.Caption, Palette.Ivory)).Width(320)
        );
        // Matches the caption 08/31, so about 0.26 of the bar is filled.
        bar.Value = 8 / 31f;
        popup.Body.Holding(
            Ui.Row(
                16,
                Record(Ui.SecondaryButton("Later", "Später vielleicht")),
                Record(Ui.PrimaryButton("Play", "Play"))
            )
        );
        // Closing hides the same object again, so the button can reopen it.
        return popup.OnClose(() => popup.Hidden());
    }

    private ColumnLayout Widgets()
    {
        // It is recorded although it is disabled, so a tap that wrongly gets through shows up in
        // Clicks.
        var disabled = Record(Ui.PrimaryButton("Locked", "Locked", Icons.Lock));
        disabled.Interactable = false;
        var pages = Ui.Pages(Ui.Text("First page"), Ui.Text("Second page"), Ui.Text("Third page")).Height(50);
        // The sound switch starts on, so its first tap records "Sound False". The music switch
        // records nothing.
        var list = Ui.Column(
            0,
            Ui.SwitchRow("Sound", Icons.SoundOn, "Sounds", isOn: true).OnToggle(on => Clicks.Add($"Sound {on}")),
            Ui.SwitchRow("Music", Icons.MusicOn, "Music"),
            Record(Ui.MenuRow("Rules", Icons.Book, "Rules")),
            Record(Ui.LinkButton("Cancel", "Cancel"))
        );
        return Ui.Column(
                18,
                Ui.Text("DOMINOES", TextStyle.Overline, Palette.Gold),
                Ui.Pill(Ui.Text("Your turn", TextStyle.Strong, Palette.Ivory)),
                Ui.Panel(Ui.Scroll(list).Height(250), Ui.Divider(), pages, Ui.PageDots(pages)),
                Ui.Row(16, Record(Ui.TextButton("Draw", ButtonSkin.Ivory, "Draw", Icons.Play)), disabled)
            )
            .Width(500)
            .At(Anchor.Bottom, 0, 40);
    }

    /// <summary>
    /// The entry is the scene object's name, not the label: the button labelled "Später vielleicht"
    /// records "Later". Returning the button lets the call sit inside a layout.
    /// </summary>
    private Button Record(Button button) => button.OnClick(() => Clicks.Add(button.SceneObject.Name));

    private static SceneObject Tile(float x, Vector3 axis)
    {
        var size = new Vector2(1.4f, 2.8f);
        var slab = new SlabRenderer
        {
            Size = new Vector3(size, 0.3f),
            CornerRadius = 0.2f,
            Color = TileArt.SideColor(),
        };
        var face = new SceneObject("Face")
        {
            new SpriteRenderer { Sprite = TileArt.Tile(3, 5), Size = size },
        };
        // Half of the slab's depth of 0.3, which puts the picture on its surface instead of inside
        // it.
        face.Transform.LocalPosition = new Vector3(0, 0, -0.15f);
        var tile = new SceneObject("Tile") { slab, face, new Turning(axis) };
        tile.Transform.LocalPosition = new Vector3(x, 4.6f, 5);
        return tile;
    }

    private sealed class Turning(Vector3 axis) : Component
    {
        /// <summary>
        /// The angle comes from the clock and is not added up per frame, so the pose at a given
        /// time does not depend on the frame rate. At time 2, a tile on UnitX stands at 100 around
        /// X.
        /// </summary>
        protected override void OnUpdate() => Transform.LocalEulerAngles = axis * 50 * (float)Time.Now;
    }
}
