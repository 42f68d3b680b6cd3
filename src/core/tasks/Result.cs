/*
 * Lets a failure travel as a return value, to be checked rather than caught.
 */
namespace Pipfall.Core;

/// <summary>A value, or the exception that prevented it.</summary>
public readonly struct Result<T>(T? value, Exception? exception)
{
    public readonly T? value = value;
    public readonly Exception? exception = exception;

    /// <summary>
    /// A null value still counts as success, and so does default(Result&lt;T&gt;).
    /// </summary>
    public bool IsSuccess => exception is null;

    public static Result<T> FromValue(T value) => new(value, null);

    public static Result<T> FromException(Exception exception) => new(default, exception);

    public static implicit operator Result<T>(T value) => FromValue(value);

    /// <summary>
    /// A failed result converts to the default of T without throwing.
    /// </summary>
    public static explicit operator T?(Result<T> result) => result.value;
}
