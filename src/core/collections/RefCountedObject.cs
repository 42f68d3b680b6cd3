namespace Pipfall.Core;

/// <summary>One hold on a shared value; the first disposal gives it back.</summary>
public sealed class RefCountToken<T>(T result, Action onDispose) : IDisposable
{
    private readonly IDisposable _release = Disposable.Create(Require.NotNull(onDispose));

    public T Result => result;

    public void Dispose() => _release.Dispose();
}

/// <summary>A value that exists while somebody holds a token for it.</summary>
public interface IRefCountedObject<T>
{
    int ReferenceCount { get; }

    RefCountToken<T> Take();
}

/// <summary>Makes its value for the first taker and releases it after the last.</summary>
public sealed class RefCountedObject<T>(Func<T> onLock, Action<T> onRelease) : IRefCountedObject<T>
{
    private T _value = default!;

    public int ReferenceCount { get; set; }

    public RefCountToken<T> Take()
    {
        // Count afterwards: if making the value fails there is no token, so nothing would ever count down again.
        if (ReferenceCount == 0)
            _value = onLock();
        ReferenceCount++;
        return new RefCountToken<T>(_value, Release);
    }

    private void Release()
    {
        if (--ReferenceCount != 0)
            return;
        onRelease(_value);
        _value = default!;
    }
}

/// <summary>A reference-counted value for each key.</summary>
public interface IRefCountedDictionary<in TKey, TValue>
{
    RefCountToken<TValue> Take(TKey key);
}

/// <summary>Makes each key's counted object at first use and keeps it.</summary>
public sealed class RefCountedDictionary<TKey, TValue>(Func<TKey, RefCountedObject<TValue>> valueSelect)
    : IRefCountedDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly LazyDictionary<TKey, RefCountedObject<TValue>> _semaphores = new(valueSelect);

    public RefCountedDictionary(Func<RefCountedObject<TValue>> valueSelect)
        : this(_ => valueSelect()) { }

    public RefCountToken<TValue> Take(TKey key) => _semaphores[key].Take();
}
