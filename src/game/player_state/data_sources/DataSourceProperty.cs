namespace Pipfall.Game.Persistence;

/// <summary>One typed value kept in a data source.</summary>
public interface IDataSourceProperty<T>
{
    IDataSource DataSource { get; }
    IStreamSerializer<T, T> Serializer { get; }

    /// <summary>Whether its own source holds something; fallbacks do not count.</summary>
    bool HasValue();
    void Save(T value);

    /// <summary>Saves on a worker, so the value must not change afterwards. The newest value asked for wins.</summary>
    Task SaveAsync(T value);

    /// <summary>Its own value, else the first fallback's, else the default. An unreadable value gives the default.</summary>
    T? Load();

    /// <summary>As <see cref="Load"/>, except that it waits for a save under way and a failure reaches the caller.</summary>
    Task<T?> LoadAsync();
    T? GetDefault();
    void Reset();
}

/// <summary>A persisted value that never writes over bytes that it failed to read.</summary>
public sealed class DataSourceProperty<T>(
    IDataSource dataSource,
    IStreamSerializer<T, T> serializer,
    Func<T>? defaultValue,
    params IDataSourceProperty<T>[] fallbackSerializers
) : IDataSourceProperty<T>
{
    private readonly SemaphoreSlim _semaphore = new(1, 1);
    private long _savesRequested;
    private long _newestSaveWritten;
    private volatile bool _holdsUnreadValue;

    public IDataSource DataSource { get; } = dataSource;
    public IStreamSerializer<T, T> Serializer { get; } = serializer;

    public bool HasValue() => DataSource.HasValue();

    public void Save(T value)
    {
        using var buffer = new MemoryStream(Serializer.ToBytes(value));
        KeepUnreadValueAside();
        DataSource.Write(buffer);
    }

    public async Task SaveAsync(T value)
    {
        if (DataSource.NeedsMainThread)
        {
            await MainThread.Switch();
            Save(value);
            return;
        }

        var number = Interlocked.Increment(ref _savesRequested);
        await PendingWrites.Current.Start(() => SaveInTurn(value, number)).ConfigureAwait(false);
        await MainThread.Switch();
    }

    public T? Load()
    {
        if (!HasValue())
            return FirstFallbackWithValue() is { } fallback ? fallback.Load() : GetDefault();

        try
        {
            return Read();
        }
        catch (Exception exception)
        {
            EngineConsole.Exception(exception);
            return GetDefault();
        }
    }

    public async Task<T?> LoadAsync()
    {
        if (!HasValue())
            return FirstFallbackWithValue() is { } fallback ? await fallback.LoadAsync() : GetDefault();

        await _semaphore.WaitAsync();
        try
        {
            return Read();
        }
        finally
        {
            _semaphore.Release();
        }
    }

    public T? GetDefault()
    {
        try
        {
            return defaultValue is null ? default : defaultValue();
        }
        catch (Exception exception)
        {
            EngineConsole.Exception(exception);
            return default;
        }
    }

    public void Reset() => DataSource.Reset();

    private IDataSourceProperty<T>? FirstFallbackWithValue() =>
        fallbackSerializers.FirstOrDefault(fallback => fallback.HasValue());

    private T Read()
    {
        _holdsUnreadValue = true;
        using var input = DataSource.Read();
        var value = Serializer.Deserialize(input);
        _holdsUnreadValue = false;
        return value;
    }

    private void SaveInTurn(T value, long number)
    {
        _semaphore.Wait();
        try
        {
            // Workers arrive in any order, and an overtaken save must not undo a newer one.
            if (number < _newestSaveWritten)
                return;

            Save(value);
            _newestSaveWritten = number;
        }
        finally
        {
            _semaphore.Release();
        }
    }

    // If this throws, so does the save, and the unread bytes stay where they are until a later save can move them.
    private void KeepUnreadValueAside()
    {
        if (_holdsUnreadValue)
            DataSource.MoveAside();
        _holdsUnreadValue = false;
    }
}

/// <summary>Loading without fallbacks or defaults.</summary>
public static class DataSourcePropertyExt
{
    /// <summary>False when the property's own source holds nothing; an unreadable value still gives the default.</summary>
    public static bool TryLoad<T>(this IDataSourceProperty<T> property, out T? value)
    {
        var hasValue = property.HasValue();
        value = hasValue ? property.Load() : default;
        return hasValue;
    }
}
