/*
 * Builds objects and fills their marked members by reflection, taking values from registration
 * arguments or the resolver. `For` hands out one cached plan per type, which lists the marked
 * members of the whole inheritance chain. `Create` picks a constructor, invokes it and then runs
 * `InjectMembers`; objects that already exist go straight to `InjectMembers`. Both paths get each
 * value from `Supply`, which throws when nothing fits.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pipfall.Platform;

/// <summary>Marks a field, property or method that the scope supplies, or the constructor it should use.</summary>
[AttributeUsage(
    AttributeTargets.Constructor | AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method
)]
public sealed class InjectAttribute : Attribute;

/// <summary>What one type needs. Plain reflection: most types are made once, so compiling would never pay.</summary>
internal sealed class Injector
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Injector> Cache = new();

    private readonly Type _type;
    private readonly FieldInfo[] _fields;
    private readonly PropertyInfo[] _properties;
    private readonly MethodInfo[] _methods;
    /// <summary>
    /// Chosen on the first `Create`, so a type that is only injected needs no usable constructor.
    /// </summary>
    private ConstructorInfo? _constructor;

    private Injector(Type type)
    {
        _type = type;
        // Reflection does not return a base type's private members, so each level reads its own
        // and puts the inherited ones first.
        var inherited = type.BaseType is { } baseType ? For(baseType) : null;
        _fields = [.. inherited?._fields ?? [], .. Array.FindAll(type.GetFields(Declared), IsMarked)];
        _properties = [.. inherited?._properties ?? [], .. Array.FindAll(type.GetProperties(Declared), IsMarked)];
        MethodInfo[] methods = [.. inherited?._methods ?? [], .. Array.FindAll(type.GetMethods(Declared), IsMarked)];
        // A marked method and its marked override share a base definition. Keeping one entry calls
        // it once, and virtual dispatch still reaches the override.
        _methods = [.. methods.DistinctBy(method => method.GetBaseDefinition())];
    }

    public bool HasMembers => _fields.Length + _properties.Length + _methods.Length > 0;

    public static Injector For(Type type) => Cache.GetOrAdd(type, static type => new Injector(type));

    public object Create(IObjectResolver resolver, List<Argument> given)
    {
        _constructor ??= ChooseConstructor();
        var arguments = Arguments(_constructor, resolver, given);
        // Without this flag a constructor's exception would arrive wrapped in a
        // TargetInvocationException.
        var instance = _constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
        InjectMembers(instance, resolver, given);
        return instance;
    }

    public void InjectMembers(object target, IObjectResolver resolver, List<Argument> given)
    {
        foreach (var field in _fields)
            field.SetValue(target, Supply(field.FieldType, field.Name, resolver, given));
        foreach (var property in _properties)
            property.SetValue(target, Supply(property.PropertyType, property.Name, resolver, given));
        foreach (var method in _methods)
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, Arguments(method, resolver, given), null);
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(InjectAttribute), inherit: false);

    /// <summary>
    /// A marked constructor may be non-public, but the fallback considers public ones only.
    /// </summary>
    private ConstructorInfo ChooseConstructor() =>
        Array.Find(_type.GetConstructors(Declared), IsMarked)
        ?? _type.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length)
        ?? throw new ContainerException($"{_type} has no constructor that the container can call.");

    private object?[] Arguments(MethodBase method, IObjectResolver resolver, List<Argument> given) =>
        Array.ConvertAll(
            method.GetParameters(),
            parameter => Supply(parameter.ParameterType, parameter.Name, resolver, given, parameter)
        );

    private object? Supply(
        Type type,
        string? name,
        IObjectResolver resolver,
        List<Argument> given,
        ParameterInfo? parameter = null
    )
    {
        // A name beats a type, and the later of two equals wins: given int 3 by type and 5 for
        // "size", `int size` gets 5 and `int count` gets 3. A given null counts as supplied.
        if ((given.FindLast(a => a.Name == name) ?? given.FindLast(a => a.Type == type)) is { } argument)
            return argument.Value;
        if (resolver.TryResolve(type, out var instance))
            return instance;
        // Only parameters can fall back to a default; an unresolved field or property throws.
        return parameter is { HasDefaultValue: true }
            ? parameter.DefaultValue
            : throw new ContainerException($"Nothing is registered as {type}, which {_type} needs for '{name}'.");
    }
}
