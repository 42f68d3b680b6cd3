using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

/// <summary>
/// Watches every tile frame by frame and names what a player would see as a fault: a tile that jumps, blinks out and
/// back, turns too sharply, tumbles head over heels, or shows a mirrored face. Set PIPFALL_FILM to a folder to keep
/// every third frame as a picture.
/// </summary>
public sealed class Film(HeadlessHost host, Func<IEnumerable<TileViewControllerBase>> views)
{
    /// <summary>Nothing on screen crosses more in one frame; the camera shows 22 units from top to bottom. Depth is not seen.</summary>
    private const float LongestStep = 3f;

    /// <summary>No tile in flight turns by more in one frame; a quick spin turns a fifth of that.</summary>
    private const float SharpestTurn = 60f;

    /// <summary>How far a face may swing out of the screen's plane besides its turns over: a wobble.</summary>
    private const float MostWobble = 90f;

    private readonly Dictionary<TileViewControllerBase, Track> _tracks = [];
    private readonly List<string> _faults = [];
    private string _scene = "";
    private float _mostTilt;
    private int _frame;

    private static string? Folder => Environment.GetEnvironmentVariable("PIPFALL_FILM");

    /// <summary>Starts a new scene, in which a tile may turn over as often as given: a move and its undo turn twice.</summary>
    public Film Scene(string name, int turnsOver = 1)
    {
        (_scene, _frame, _mostTilt) = (name, 0, 180 * turnsOver + MostWobble);
        _tracks.Clear();
        Look();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step();
            Look();
        }
    }

    public void StepUntil(Func<bool> condition, double limitSeconds = 30)
    {
        for (var due = host.Realtime + limitSeconds; !condition(); Step())
            if (host.Realtime > due)
                throw new TimeoutException($"{_scene} did not end");
    }

    public void AssertNoFault() => Assert.True(_faults.Count == 0, string.Join("\n", _faults.Distinct().Take(10)));

    private void Look()
    {
        if (Folder is { } folder && _frame % 3 == 0)
            host.Screenshot(Path.Combine(folder, _scene, $"{_frame:000}.png"), 432);
        foreach (var view in views())
        {
            if (view.HasBeenDisposed())
                continue;
            var body = view.TileAnimatorBase.GetTileGroupRotation;
            var seen = new Sight(
                body.SceneObject.IsActiveInHierarchy,
                view.Transform.Position,
                body.Rotation,
                Vector3.Transform(-Vector3.UnitZ, body.Rotation),
                body.WorldScale
            );
            if (!_tracks.TryGetValue(view, out var track))
                _tracks[view] = track = new Track(seen);
            Judge(view, track, seen);
            track.Last = seen;
        }
        _frame++;
    }

    private void Judge(TileViewControllerBase view, Track track, Sight now)
    {
        var before = track.Last;
        if (now.IsShown != before.IsShown && ++track.Blinks > 1)
            Fault(view, "blinks");
        if (!now.IsShown || !before.IsShown)
            return;
        if (Vector2.Distance(now.Position.XY(), before.Position.XY()) > LongestStep && IsOnScreen(now.Position))
            Fault(view, $"jumps from {before.Position} to {now.Position}");
        var turn = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(now.Turn, before.Turn)), 0, 1)) * 180 / MathF.PI;
        if (turn > SharpestTurn)
            Fault(view, $"turns {turn:0} degrees in a frame");
        if (now.Scale.X < 0 || now.Scale.Y < 0 || now.Scale.Z < 0)
            Fault(view, $"is mirrored: {now.Scale}");

        // A tile's face may tilt, and turn over once; a full turn out of the screen's plane is a somersault.
        var tilt = MathF.Acos(Math.Clamp(Vector3.Dot(now.Facing, before.Facing), -1, 1)) * 180 / MathF.PI;
        if ((track.Tilt += tilt) > _mostTilt && track.Tilt - tilt <= _mostTilt)
            Fault(view, "somersaults");
    }

    private static bool IsOnScreen(Vector3 point) =>
        Camera.Main?.WorldToViewport(point) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    private void Fault(TileViewControllerBase view, string what) =>
        _faults.Add($"{_scene}, frame {_frame}: {view.SceneObject} ({view.LastTileState}) {what}");

    private readonly record struct Sight(
        bool IsShown,
        Vector3 Position,
        Quaternion Turn,
        Vector3 Facing,
        Vector3 Scale
    );

    private sealed class Track(Sight first)
    {
        public Sight Last { get; set; } = first;
        public int Blinks { get; set; }
        public float Tilt { get; set; }
    }
}
