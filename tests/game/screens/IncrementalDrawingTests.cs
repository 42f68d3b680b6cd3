using Pipfall.Game.Classic;
using Pipfall.Game.Daily;
using Pipfall.Game.Localization;
using SkiaSharp;

namespace Pipfall.Game.Tests.Screens;

/// <summary>A picture that is only drawn again where it changed stays, frame by frame, the picture drawn whole.</summary>
public sealed class IncrementalDrawingTests
{
    [Fact]
    public void EveryFrameOfTheTourMatchesAWholeRedraw()
    {
        using var game = new ScreenCatalogue(SupportedLanguage.English);
        using var check = new PictureCheck(game, 270);
        foreach (var screen in game.Tour())
        {
            check.Stop = screen;
            if (screen == "calendar")
                check.Resize(540);
        }
        check.AssertSame();
    }

    [Fact]
    public void MovesFadesAndPageTurnsAtTheFullFrameRateMatchAWholeRedraw()
    {
        using var game = GameHost.InLobby();
        using var check = new PictureCheck(game, 540);

        check.Stop = "calendar and puzzle intro";
        var puzzle = game.PlayDay(new CalendarDay(2024, MonthInYear.February, 20));
        check.Stop = "puzzle match";
        puzzle.MakeMove();
        puzzle.Settle();
        check.Stop = "puzzle hint";
        game.StepUntil(() => game.Shows("HintHand"));
        game.Advance(1);
        check.Stop = "puzzle menu";
        game.Tap("SettingsButton");
        game.Advance(0.5);
        game.PressBack();
        game.Advance(0.5);

        game.GoToLobby();
        check.Stop = "table";
        game.OpenTable(GameModes.Draw);
        var player = new TablePlayer(game);
        player.WaitForMove();
        check.Stop = "table moves";
        for (var move = 0; move < 3; move++)
        {
            player.Move();
            player.WaitForMove();
        }
        check.Stop = "table menu";
        game.Tap("SettingsButton");
        game.Advance(0.5);

        game.GoToLobby();
        check.Stop = "language";
        game.Tap("SettingsButton");
        game.Tap("Language");
        game.Tap("German");
        game.Tap("Select");
        game.Advance(1);
        check.AssertSame();
    }

    /// <summary>Compares the host's kept picture with a whole redraw after every frame.</summary>
    private sealed class PictureCheck : IDisposable
    {
        /// <summary>
        /// A box or a tile's side that the damage cuts is drawn whole on its own and laid on, which rounds a level
        /// differently here and there; antialiased edges laid over such a pixel can differ by a few more. Measured over
        /// these runs: at most 9 levels, on at most 6 pixels in a frame more than 2 levels off. Damage that falls short
        /// misses thousands of pixels by a hundred levels or more.
        /// </summary>
        private const int MostOffLevels = 12;

        /// <summary>Rounding that shows nowhere: a level or two.</summary>
        private const int Rounding = 2;

        private const float MostOffShare = 0.0005f;

        private readonly HeadlessHost _host;
        private readonly List<string> _faults = [];
        private readonly Dictionary<string, int> _kinds = [];
        private int _width;
        private (int Pixels, int Levels) _most;
        private bool _resized;

        public PictureCheck(HeadlessHost host, int width)
        {
            (_host, _width) = (host, width);
            host.KeepPicture(width);
            host.PictureDrawn += Compare;
        }

        public string Stop { get; set; } = "start";

        public void Resize(int width)
        {
            _host.KeepPicture(_width = width);
            _resized = true;
        }

        public void AssertSame()
        {
            Assert.True(_faults.Count == 0, $"most {_most}\n" + string.Join("\n", _faults.Take(10)));
            // Else the test would prove nothing.
            Assert.True(_kinds.GetValueOrDefault("part") > 50, string.Join(", ", _kinds));
            Assert.True(_kinds.GetValueOrDefault("none") > 50, string.Join(", ", _kinds));
        }

        public void Dispose() => _host.PictureDrawn -= Compare;

        private void Compare()
        {
            var damage = _host.LastDamage;
            if (_resized && !damage.IsWhole)
                _faults.Add($"{Stop}: a new size was not drawn whole");
            _resized = false;
            var kind =
                damage.IsWhole ? "whole"
                : damage.IsEmpty ? "none"
                : "part";
            _kinds[kind] = _kinds.GetValueOrDefault(kind) + 1;
            using var image = Screen.Capture(_width);
            using var whole = SKBitmap.FromImage(image);
            var (odd, worst, where) = Differences(_host.Picture!, whole);
            _most = (Math.Max(_most.Pixels, odd), Math.Max(_most.Levels, worst));
            if (odd > MostOffShare * whole.Width * whole.Height || worst > MostOffLevels)
                _faults.Add(
                    $"{Stop}, {kind}: {odd} pixels differ, by up to {worst}, within {where}; drawn again: {string.Join(" ", damage.Rects)}"
                );
        }

        /// <summary>The pixels that are more than rounding off, and by how much at most.</summary>
        private static (int Count, int Worst, SKRectI Where) Differences(SKBitmap kept, SKBitmap whole)
        {
            var a = kept.GetPixelSpan();
            var b = whole.GetPixelSpan();
            var (count, worst, where) = (0, 0, SKRectI.Empty);
            for (var i = 0; i < a.Length; i += 4)
            {
                var most = 0;
                for (var channel = 0; channel < 4; channel++)
                    most = Math.Max(most, Math.Abs(a[i + channel] - b[i + channel]));
                if (most <= Rounding)
                    continue;
                var pixel = SKRectI.Create(i / 4 % kept.Width, i / 4 / kept.Width, 1, 1);
                (count, worst) = (count + 1, Math.Max(worst, most));
                where = where.IsEmpty ? pixel : SKRectI.Union(where, pixel);
            }
            return (count, worst, where);
        }
    }
}
