using Pipfall.Game.Look;
using SkiaSharp;

namespace Pipfall.Game.Classic;

/// <summary>The classic game's tiles: on the table in grid units, and in a hand or the boneyard as images.</summary>
public static class TileTemplates
{
    private const float ShadowBleed = 30;

    // A little under the grid's 2 by 4, which leaves a seam between neighbours.
    private static readonly Vector2 OnTable = new(1.94f, 3.94f);
    private static readonly ThemeDominoColors[] Themes = Enum.GetValues<ThemeDominoColors>();
    private static readonly Sprite HandCore = ForHand(TileArt.Silhouette, hasShadow: true);
    private static readonly Sprite HandBack = ForHand(TileArt.Back);

    private static readonly Sprite HandLine = Sprite.Painted(
        "hand line",
        new Vector2(3.4f, 80),
        canvas =>
        {
            canvas.Translate(1.7f, 40);
            canvas.RotateDegrees(90);
            TileArt.Line.Paint(canvas, SKRect.Create(-50, -10, 100, 20));
        },
        bleed: 8
    );

    /// <summary>Indexed by <see cref="ThemeDominoColors"/>.</summary>
    public static IReadOnlyList<TileSkin> Skins { get; } =
    [
        .. Themes.Select(theme => new TileSkin(
            TileArt.Top(theme),
            TileArt.SideColor(theme),
            ForHand(TileArt.Body(theme)),
            HandBack,
            [.. Enumerable.Range(0, DominoCore.MostPips + 1).Select(pips => TileArt.Face(pips, theme))]
        )
        {
            // A light tile darkens as it is dimmed, and would swallow dark pips that had nothing under them.
            Pits = Color.White.WithAlpha(theme == ThemeDominoColors.black ? 0.1f : 0.65f),
        }),
    ];

    /// <summary>Its pivot is the middle of its first half; the second lies 2 units along x.</summary>
    public static TableTile TableTile()
    {
        var body = Flat("Body", null, OnTable);
        var first = Flat("FirstFace", null, new Vector2(1.9f), x: 0.04f);
        var second = Flat("SecondFace", null, new Vector2(1.9f), x: 1.96f);
        var line = Flat("Line", TileArt.Line, new Vector2(2, 0.4f));
        var outline = Flat("Outline", TileArt.Target, OnTable, sortingOrder: 100);
        var side = Flat("Side", TileArt.Silhouette, OnTable, sortingOrder: -1);
        var shadow = Flat("Shadow", TileArt.Shadow, OnTable, sortingOrder: -2);
        var root = new SceneObject("Tile") { Active = false };
        foreach (var part in (SpriteRenderer[])[body, first, second, line, outline, side, shadow])
            root.Add(part.SceneObject);
        outline.Enabled = false;
        return root.Add(
            new TableTile
            {
                dominoSprite = body,
                Faces = [first, second],
                Line = line,
                Outline = outline,
                Side = side,
                Shadow = shadow,
            }
        );
    }

    /// <summary>What spreads out from an open end that has scored.</summary>
    public static SpriteRenderer Pulse() => Flat("Pulse", TileArt.Ripple, OnTable);

    /// <summary>Turned upright, so that its width runs up the screen.</summary>
    public static HandTile HandTile()
    {
        var core = Ui.Image(HandCore, 2, 1).Named("HandTile").Rotated(90);
        return core.Add(new HandTile { Core = core, Body = core.Add(new Image()) });
    }

    public static HandFace Face()
    {
        var pits = Ui.Image(null, 1, 1).Named("Face").Rotated(-90);
        return pits.Add(new HandFace { Pits = pits, Paint = pits.Add(new Image()) });
    }

    public static Image Line() => Ui.Image(HandLine, 1, 1).Named("Line");

    /// <summary>Upright art laid on the table, its top towards the tile's first half.</summary>
    private static SpriteRenderer Flat(string name, Sprite? sprite, Vector2 size, float x = 1, int sortingOrder = 0)
    {
        var part = new SceneObject(name);
        part.Transform.LocalPosition = new Vector3(x, 0, 0);
        part.Transform.LocalEulerAngles = new Vector3(90, -90, 0);
        return part.Add(
            new SpriteRenderer
            {
                Sprite = sprite,
                Size = size,
                SortingOrder = sortingOrder,
            }
        );
    }

    /// <summary>Upright art on its side. It sits a little low, so that its top face is centred.</summary>
    private static Sprite ForHand(Sprite upright, bool hasShadow = false) =>
        Sprite.Painted(
            $"{upright} in hand",
            new Vector2(200, 100),
            canvas =>
            {
                canvas.Translate(200, 0);
                canvas.RotateDegrees(90);
                if (hasShadow)
                    TileArt.Shadow.Paint(canvas, SKRect.Create(0, 8, 100, 200));
                upright.Paint(canvas, SKRect.Create(0, 3, 100, 200));
            },
            ShadowBleed
        );
}
