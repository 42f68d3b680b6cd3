/*
 * Counts the objects that a running engine keeps alive, by walking its object graph through
 * reflection. The constructor does the whole walk: it pops an object from a stack, asks `HeldBy`
 * for what its fields or elements hold, and pushes whatever it has not met before.
 * `BelongsToTheGame` is the border that keeps the walk out of the host and the runtime's own
 * objects. Static fields are not followed, so an object that only a static holds is not counted.
 */
using System.Reflection;

namespace Pipfall.Game.Tests.WholeGame;

/// <summary>How many objects of each type a running game holds on to, found by following every field from its engine.</summary>
public sealed class Census
{
    private readonly Dictionary<Type, FieldInfo[]> _fields = [];

    public Census(Engine engine)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance) { engine };
        var waiting = new Stack<object>([engine]);
        while (waiting.TryPop(out var holder))
        {
            // A struct comes out of reflection in a new box each time, so identity says nothing
            // about it. It is searched again at each meeting, and stays out of `seen` and so out
            // of the counts.
            foreach (var held in HeldBy(holder).OfType<object>().Where(BelongsToTheGame))
                if (held is ValueType || seen.Add(held))
                    waiting.Push(held);
        }
        Counts = seen.CountBy(held => held.GetType()).ToDictionary();
        _fields.Clear();
    }

    public IReadOnlyDictionary<Type, int> Counts { get; }

    public int Objects => Counts.Values.Sum();

    /// <summary>The observers of all subjects, and so of all reactive properties and messages.</summary>
    public int Subscriptions => Counts.Where(count => count.Key.Name == "SubjectDisposable").Sum(count => count.Value);

    private static bool BelongsToTheGame(object held) =>
        held is not (IHost or MemberInfo or Assembly or Module or ParameterInfo or Thread or Pointer);

    private IEnumerable<object?> HeldBy(object holder)
    {
        if (holder is Array array)
            return MayHoldObjects(holder.GetType().GetElementType()!) ? array.Cast<object?>() : [];
        if (!_fields.TryGetValue(holder.GetType(), out var fields))
            _fields[holder.GetType()] = fields = [
                .. FieldsOf(holder.GetType()).Where(field => MayHoldObjects(field.FieldType)),
            ];
        return fields.Select(field => field.GetValue(holder));
    }

    private static bool MayHoldObjects(Type type) =>
        type is { IsPrimitive: false, IsEnum: false, IsPointer: false, IsFunctionPointer: false };

    /// <summary>
    /// Reflection on a derived type leaves out the private fields of its bases, so each level is
    /// asked for its own.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null
            ? []
            : type.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
                .Concat(FieldsOf(type.BaseType));
}
