/*
 * Builds the whole scene of the classic table in code and returns the GameCore that runs it. Build
 * first makes the camera, the felt, the board and the canvas, catching through out parameters the
 * labels, images and rows that the table must be able to reach, then hands them over in one
 * initializer. Positions are canvas units measured from an anchor, with y growing upwards, so a
 * negative y under a top anchor lies lower on the screen. Images made with a null sprite get only
 * their size here, from TableThemes.
 */
using Pipfall.Game.App;
using Pipfall.Game.Look;

namespace Pipfall.Game.Classic;

/// <summary>The classic table: felt and camera, and over them the score bar, the hands and the boneyard.</summary>
public static class TableTemplate
{
    /// <summary>Kept free at the bottom of the screen for the banner ad.</summary>
    public const float AdHeight = 60;

    /// <summary>Where the board begins, from the top. The less it is, the less often the arms of a spinner collide.</summary>
    public const float BoardTop = 112;

    /// <summary>
    /// The part of the top tray that stays on screen: the tray is 246 high and is pushed up by 246
    /// - 88 = 158, so its lower 88 show.
    /// </summary>
    private const float BarHeight = 88;
    /// <summary>
    /// The middle of a column 150 wide. With -42 for the round, the three columns run from -271 to
    /// -121, -117 to 33 and 37 to 187, which leaves the right end of the bar to the menu button.
    /// </summary>
    private const float YourScoreX = -196;
    private const float OpponentScoreX = 112;
    /// <summary>
    /// Applied to the hand after its layout, so a width meant for the screen has to be divided by
    /// it inside the scaled group.
    /// </summary>
    private const float UserHandScale = 1.24f;
    private const float CameraHeight = 10;
    private const int MostTargets = 4;

    private static readonly Shadow BadgeShadow = new(Color.Black.WithAlpha(0.35f), Blur: 8, Drop: 3);

    /// <summary>
    /// The banner comes back through the out parameter because it is not among the things given to
    /// the table. It is made before the canvas, which takes it as a child.
    /// </summary>
    public static GameCore Build(out InfoPanel infoPanel)
    {
        var camera = Camera();
        var felt = camera.SceneObject.Add(new BackdropRenderer());
        var board = new SceneObject("Board") { new FloorCollider { Size = new Vector2(1000) } };
        var hint = HandHintTemplates.OnCanvas();
        infoPanel = Banner();

        // Later children lie over earlier ones, so the bar comes before the lamps and scores that
        // stand on it, and the point badge comes last.
        var top = Ui.Node(
                "Top",
                OpponentArea(out var opponentHand).Out(out var opponent),
                Tray().Named("Bar").At(Anchor.Top, 0, TableThemes.TraySize.Y - BarHeight).Out(out var bar),
                TurnLamp(Player.User, YourScoreX),
                TurnLamp(Player.Opponent, OpponentScoreX),
                Score("You", YourScoreX, Palette.Ivory, out var yourTitle, out var yourPoints),
                Score("Round", -42, Palette.Gold, out var roundTitle, out var round),
                Score("Opponent", OpponentScoreX, Palette.Ivory, out var opponentTitle, out var opponentPoints),
                MenuButton().Out(out var menu),
                PointBadge().Out(out var points)
            )
            .Fill();
        var backdrop = Ui.Node("BottomBackdrop", TrayRim(), Tray().At(Anchor.Bottom).Out(out var tray))
            .At(Anchor.Bottom);
        var bottom = Ui.Node("Bottom", backdrop, UserArea(out var userHand).Out(out var handPanel)).Fill();
        // Here too the order is the depth: the glow is at the very back, the top and bottom parts
        // cover the boneyard, and the hand hint lies over everything.
        var canvas = Ui.Canvas(
            "Canvas",
            0,
            Glow().Out(out var glow),
            Previews().Out(out var previews),
            RoundPlate().Out(out var roundPlate),
            (RectTransform)infoPanel.Transform,
            Ui.Node("BoneyardPlace", Boneyard(out var tileArea, out var title, out var message).Out(out var boneyard))
                .At(0, -20),
            top,
            bottom,
            (RectTransform)hint.Transform
        );

        // The tile members are given methods, not finished objects, so that a call makes a new
        // tile whenever one is needed; only the skins are a ready list. The tray and the bar share
        // a list because Tray builds both at one size, and the same sprite fits either.
        var table = new GameCore
        {
            Board = board.Transform,
            TableCamera = camera,
            TileTemplate = TileTemplates.TableTile,
            DmShadow = TileTemplates.Pulse,
            Dmui = TileTemplates.HandTile,
            DmuIup = TileTemplates.Face,
            DmuiLine = TileTemplates.Line,
            DominoesSprites = TileTemplates.Skins,
            TableImage = felt,
            GlowImage = glow,
            MyHandImages = [tray, bar],
            SafeAreaBackgrounds = [top, bottom],
            TopUI = top,
            TopPlayer = opponent,
            TopPlayerHand = opponentHand,
            BottomBackdrop = backdrop,
            HandPanel = handPanel,
            BottomPlayerHand = userHand,
            BoneYard = boneyard.RectTransform,
            BoneYardImage = boneyard,
            BoneYardTileArea = tileArea,
            BoneYardTitle = title,
            BoneYardMessage = message,
            HandTitle = roundTitle,
            HandCount = round,
            YourPointsTitle = yourTitle,
            YourPointsCount = yourPoints,
            YourOpponentTitle = opponentTitle,
            YourOpponentCount = opponentPoints,
            MenuButtonText = menu.Caption(),
            StartRoundText = roundPlate.RectTransform,
            TopPartAllFivePtText = points,
            PreviewContainer = previews,
            HighlightColor = (Color.Hex(0xFFEBB0), Color.Hex(0xFFF9E6)),
            LineColors = (Color.White, Color.Hex(0xA8A8A8)),
            BloopOut = AnimationCurve.Eased(Ease.OutBack),
            SmoothOut = AnimationCurve.Eased(Ease.OutCubic),
            SmoothInSmoothOut = AnimationCurve.EaseInOut(),
        };
        // Wired only now, because the table needs the button's caption and the button needs the
        // table's method.
        menu.OnClick(table.ShowSettings);
        // Joins everything under one root. The root needs no variable, since the returned table is
        // attached to it.
        _ = new SceneObject("GameCore")
        {
            table,
            new HintHandler { UiHandHint = hint, Camera = camera.Camera },
            camera.SceneObject,
            board,
            canvas.SceneObject,
        };
        return table;
    }

    /// <summary>
    /// The camera looks straight down: 90 degrees about x turns the view along negative y, so the
    /// board lies in x and z, and the fitted centre's Y becomes z. The view is orthographic, so the
    /// height does not change how large the tiles look.
    /// </summary>
    private static TableCamera Camera()
    {
        var (size, center) = new TableMetrics(BoardTop).FitCamera(default, allFives: false);
        var camera = new SceneObject("Camera").Add(
            new Camera { OrthographicSize = size, Background = Palette.DeepTeal }
        );
        camera.Transform.LocalPosition = new Vector3(center.X, CameraHeight, center.Y);
        camera.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        return camera.SceneObject.Add(new TableCamera { Camera = camera });
    }

    private static Image Tray() => Ui.Image(null, TableThemes.TraySize.X, TableThemes.TraySize.Y).Named("Tray");

    /// <summary>
    /// The lamp's top is 88 - 6 = 82 below the top of the screen. Being 5 high, it ends at 87, just
    /// inside the lower edge of the bar, and it shares its x with the score above it.
    /// </summary>
    private static TurnMarker TurnLamp(int player, float x) =>
        DuringTurnOf(
            player,
            Ui.Box(Palette.Gold, Corners.Round).Named("TurnLamp").Size(96, 5).At(Anchor.Top, x, 6 - BarHeight)
        );

    /// <summary>Lies behind the tray, and shows along its top edge.</summary>
    private static TurnMarker TrayRim()
    {
        // Runs from 246 - 96 = 150 up to 250, so 4 units show above the tray's top at 246. The
        // extra 4 of width put each side 2 beyond the edge of the screen.
        var rim = Ui.Box(Palette.Ivory, Ui.PanelRadius).Named("TrayRim").Size(Canvas.Width + 4, 100);
        rim.Shadow = new Shadow(Palette.Ivory.WithAlpha(0.6f), Blur: 14, Drop: -4);
        return DuringTurnOf(Player.User, rim.At(Anchor.Bottom, 0, TableThemes.TraySize.Y - 96));
    }

    /// <summary>
    /// The group is attached before the marker that refers to it. Its alpha starts at 0, so the
    /// mark stays unseen until that is raised.
    /// </summary>
    private static TurnMarker DuringTurnOf(int player, Box mark) =>
        mark.Add(new TurnMarker { PlayerId = player, Group = mark.Add(new CanvasGroup { Alpha = 0 }) });

    /// <summary>
    /// Starts PanelRadius below the tray's top edge, so that the fade also fills the gaps left by
    /// the tray's round corners. The tray is drawn later and hides the rest of the overlap.
    /// </summary>
    private static Image Glow() =>
        Ui.Image(null, TableThemes.GlowSize.X, TableThemes.GlowSize.Y)
            .Named("Glow")
            .At(Anchor.Bottom, 0, TableThemes.TraySize.Y - Ui.PanelRadius);

    /// <summary>
    /// Both labels hang from the top of the column, so a change of BarHeight does not move the
    /// text.
    /// </summary>
    private static RectTransform Score(string name, float x, Color color, out Label title, out Label number)
    {
        title = Ui.Text("", TextStyle.Caption, Palette.Mist).OneLine().AlongTop(30, -8);
        number = Ui.Text("", TextStyle.Title with { Size = 36 }, color).OneLine().AlongTop(50, -33);
        return Ui.Node(name, title, number).Size(150, BarHeight).At(Anchor.Top, x, 0);
    }

    /// <summary>
    /// At 74 high and 7 down, the button leaves 7 of the bar's 88 free above and below.
    /// </summary>
    private static Button MenuButton() =>
        Ui.FlatButton(
                "SettingsButton",
                Palette.Shade,
                Ui.ButtonRadius,
                Ui.Icon(Icons.Gear, 34).At(Anchor.Top, 0, -8),
                Ui.Text("", TextStyle.Caption with { Size = 18 }, Palette.Mist).OneLine().AlongBottom(30, 2)
            )
            .Size(84, 74)
            .At(Anchor.TopRight, -10, -7);

    private static RectTransform OpponentArea(out RectTransform hand)
    {
        const float tileHeight = 2 * TableMetrics.WidthDominoOpponentsUI;
        hand = HandRow("OpponentHand", 570, tileHeight, TableMetrics.OpponentTileY);
        // The row's pivot is level with its tiles, so half a tile is taken off to place their
        // tops. BoardTop cancels out against the parent's -BoardTop: the tops lie 112 - (112 - 88
        // - 14) = 102 below the top of the screen, 14 under the bar, whatever BoardTop is.
        hand.AnchoredPosition = new Vector2(0, BoardTop - BarHeight - 14 - tileHeight / 2);
        return Ui.Node("TopPlayer", hand).At(Anchor.Top, 0, -BoardTop);
    }

    private static RectTransform UserArea(out RectTransform hand)
    {
        // 580 is the width wanted on screen: the row is laid out about 468 wide, and the scale of
        // 1.24 brings it back to 580.
        hand = HandRow(
            "UserHand",
            580 / UserHandScale,
            2 * TableMetrics.WidthDominoBottomPlayerUI,
            TableMetrics.UserTileY
        );
        // Centres the hand between the ad and the tray's top: (246 + 60) / 2 = 153, which is 93
        // from either. The scale is set on the group and not on the row, which leaves the row's
        // own scale free for shrinking.
        var group = Ui.Node("Hand Group", hand).At(Anchor.Bottom, 0, (TableThemes.TraySize.Y + AdHeight) / 2);
        group.LocalScale = new Vector3(UserHandScale);
        return Ui.Node("Bottom_Group", group).At(Anchor.Bottom);
    }

    // The pivot is level with the tiles, so that a crowded row shrinks in place.
    private static RectTransform HandRow(string name, float width, float height, float tileY) =>
        Ui.Node(name).Size(width, height).Pivot(new Vector2(0.5f, 0.5f + tileY / height));

    private static Image Boneyard(out RectTransform tileArea, out Label title, out Label message)
    {
        title = Ui.Text("", TextStyle.Heading, Palette.Gold).Align(TextAlignment.Left).OneLine().Size(290, 40);
        // Pivot comes after At, so the title's left end, and not its middle, is what the anchor
        // places.
        title.At(Anchor.Top, 0, -16).Pivot(Anchor.TopLeft);
        tileArea = Ui.Node("Tiles").Size(540, 300).At(0, 0);
        message = Ui.Text("", TextStyle.Caption, Palette.Ivory).Size(510, 52).At(Anchor.Bottom, 0, 10);
        return Ui.Image(null, TableThemes.BoneyardSize.X, TableThemes.BoneyardSize.Y)
            .Named("Boneyard")
            .Holding(title, tileArea, message);
    }

    private static InfoPanel Banner()
    {
        var text = Ui.Text("", TextStyle.Strong, Palette.Ivory).OneLine();
        // Add returns the component it attaches, so strip is the CanvasGroup, through which the
        // panel can fade the pill and its text together.
        var strip = Ui.Pill(text).Named("Banner").Pad(Insets.Symmetric(26, 4)).MaxWidth(580).Add(new CanvasGroup());
        return Ui.Node("InfoPanel", strip)
            .At(Anchor.Bottom, 0, TableThemes.TraySize.Y + 46)
            .Add(
                new InfoPanel
                {
                    Shadow = strip,
                    Text = text,
                    // Under two seconds in all: a longer banner would swallow the "your turn" that follows it.
                    SmoothInSmoothOut = AnimationCurve.Smooth((0, 0), (0.1f, 0.6f), (0.3f, 1), (1, 1)),
                    EaseInTime = 0.3f,
                    MinimumInfoTime = 0.8f,
                }
            );
    }

    /// <summary>
    /// Built hidden, so it shows only once it is activated. OutBack carries the scale a little past
    /// 1 before it settles, which makes the plate pop.
    /// </summary>
    private static RowLayout RoundPlate() =>
        Ui.Pill(Ui.Text("", TextStyle.Title, Palette.Gold).OneLine())
            .Named("RoundPlate")
            .Pad(Insets.Symmetric(44, 14))
            .At(0, 250)
            .With(
                new ScaleTween
                {
                    StartScale = 0.6f,
                    TargetScale = 1,
                    Duration = 0.3f,
                    Ease = Ease.OutBack,
                }
            )
            .Hidden();

    /// <summary>
    /// With the pivot in the middle, a position given to the badge places its centre, however wide
    /// the text makes it.
    /// </summary>
    private static CanvasGroup PointBadge() =>
        Ui.Row(0, Ui.Text("", TextStyle.Display, Palette.Gold).OneLine())
            .Named("Points")
            .Pad(Insets.Symmetric(30, 4))
            .On(Palette.DeepTeal, Corners.Round, BadgeShadow)
            .At(Anchor.Top)
            .Pivot(Anchor.Center)
            .Add(new CanvasGroup());

    private static RectTransform Previews() =>
        Ui.Node("Previews", [.. Enumerable.Range(0, MostTargets).Select(_ => Preview())]).Fill();

    /// <summary>
    /// A position is the badge's centre, counted from the lower left corner of the container. That
    /// container fills the canvas, so the corner is the canvas's own.
    /// </summary>
    private static Box Preview()
    {
        var badge = Ui.Circle(Palette.DeepTeal, 52).Named("Preview").Outlined(Palette.Gold, 3);
        badge.Shadow = BadgeShadow;
        return badge
            .Holding(Ui.Text("", TextStyle.Strong, Palette.Ivory).Fill())
            .At(Anchor.BottomLeft)
            .Pivot(Anchor.Center);
    }
}
