using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Pipfall.Core;

/// <summary>The framework's argument check.</summary>
public static class Require
{
    /// <summary>The value, or a null-reference error whose message is the parameter's name.</summary>
    public static T NotNull<T>([NotNull] T? value, [CallerArgumentExpression(nameof(value))] string? name = null) =>
        value ?? throw new NullReferenceException(name);
}
