namespace Pipfall.Core;

/// <summary>Focus, pause and quit for services that are not scene components. The streams replay nothing.</summary>
public static class ApplicationState
{
    private static readonly RunLocal<Mirror> OfRun = new(() => new Mirror());

    public static IObservable<bool> Focus => OfRun.Value.Focus.AsObservable();
    public static IObservable<bool> Paused => OfRun.Value.Paused.AsObservable();
    public static IObservable<Unit> Quitting => OfRun.Value.Quitting.AsObservable();

    public static bool IsFocused => OfRun.Value.IsFocused;
    public static bool IsPaused => OfRun.Value.IsPaused;
    public static bool IsQuitting => OfRun.Value.IsQuitting;

    /// <summary>Starts following the engine, as the first use of any member also does. Each run starts afresh.</summary>
    public static void Subscribe() => _ = OfRun.Value;

    /// <summary>Sets each flag before its stream emits, so that a subscriber reads the value it is being told of.</summary>
    private sealed class Mirror
    {
        public Mirror()
        {
            IsQuitting = Application.IsQuitting;
            Application.Focused += OnFocused;
            Application.Paused += OnPaused;
            Application.Quitting += OnQuitting;
        }

        public Subject<bool> Focus { get; } = new();
        public Subject<bool> Paused { get; } = new();
        public Subject<Unit> Quitting { get; } = new();

        public bool IsFocused { get; private set; }
        public bool IsPaused { get; private set; }
        public bool IsQuitting { get; private set; }

        private void OnFocused(bool focused)
        {
            IsFocused = focused;
            Focus.OnNext(focused);
        }

        private void OnPaused(bool paused)
        {
            IsPaused = paused;
            Paused.OnNext(paused);
        }

        private void OnQuitting()
        {
            Application.Focused -= OnFocused;
            Application.Paused -= OnPaused;
            Application.Quitting -= OnQuitting;
            IsQuitting = true;
            Quitting.OnNext(Unit.Default);
        }
    }
}

/// <summary>Names the platform that the game runs on.</summary>
public static class CrossPlatform
{
    public static RuntimePlatform TargetPlatform => Application.Platform;
}
