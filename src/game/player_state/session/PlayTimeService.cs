namespace Pipfall.Game.Persistence;

/// <summary>How long the game has really been in use: focused and not paused.</summary>
public interface IPlayTimeService
{
    TimeSpan TotalPlayTime { get; }
    TimeSpan SessionTime { get; }
}

/// <summary>Counts play time, and keeps the total in a small file of its own as well as in the player record.</summary>
public sealed class PlayTimeService : IPlayTimeService, IFlushable, IDisposable
{
    private const int FRAME_TO_SKIP_AFTER_PAUSE = 3;

    private readonly DataSourceProperty<long> _dataSourceProperty;
    private readonly IPlayerStateSystem _playerStateSystem;
    private readonly CompositeDisposable _disposables;
    private readonly TimeSpan _totalPlayTimeAtSessionStart;
    private double _sessionTime = Time.Unscaled;
    private bool _unpauseFrameFlag;
    private long _unpauseFrame;

    public PlayTimeService(IPlayerStateSystem playerStateSystem, float updateIntervalSec)
    {
        _playerStateSystem = playerStateSystem;

        // The record's total is the default, so that a missing or unreadable file does not zero it.
        var recordTicks = Math.Clamp(playerStateSystem.TotalPlayTime.Value.Ticks, 0, DateTime.MaxValue.Ticks);
        var file = new FileDataSource(TotalPlayTimeSaveFilePath);
        _dataSourceProperty = new DataSourceProperty<long>(
            file,
            ValueTypesSerializer.LongSerializer,
            () => recordTicks
        );
        var fileTicks = _dataSourceProperty.Load();
        _totalPlayTimeAtSessionStart = new TimeSpan(StoredTicks.IsDate(fileTicks) ? fileTicks : recordTicks);

        _disposables =
        [
            LoopStage.Update.AsObservable().Subscribe(OnUpdate),
            ApplicationState.Paused.Subscribe(_ => OnPause()),
            this.PeriodicallyFlush(TimeSpan.FromSeconds(updateIntervalSec)),
            OnFlush.Subscribe(_ => Save()),
        ];
    }

    public static string TotalPlayTimeSaveFilePath => Path.Combine(Folders.Data, "Tpt.bat");

    public ISubject<Unit> OnFlush { get; } = new Subject<Unit>();

    public TimeSpan SessionTime => TimeSpan.FromMilliseconds((long)Math.Round(_sessionTime * 1000));
    public TimeSpan TotalPlayTime => SessionTime + _totalPlayTimeAtSessionStart;

    public void Dispose()
    {
        this.Flush();
        OnFlush.OnCompleted();
        _disposables.Dispose();
    }

    private void OnUpdate()
    {
        if (ApplicationState.IsPaused || ApplicationState.IsQuitting || !ApplicationState.IsFocused)
            return;

        // The frames just after a pause are skipped, because one of them spans the whole suspension.
        if (_unpauseFrameFlag)
        {
            _unpauseFrameFlag = false;
            _unpauseFrame = Time.FrameCount;
        }
        else if (Time.FrameCount - _unpauseFrame > FRAME_TO_SKIP_AFTER_PAUSE)
        {
            _sessionTime += Time.UnscaledDelta;
        }
    }

    private void OnPause()
    {
        _unpauseFrameFlag = true;
        this.Flush();
    }

    private void Save()
    {
        var total = TotalPlayTime;
        _dataSourceProperty.SaveAsync(total.Ticks).Forget();
        _playerStateSystem.TotalPlayTime.Value = total;
    }
}
