using System.ComponentModel;
using System.Reflection;

namespace Pipfall.Game.App;

/// <summary>One property or action of an options object, as its attributes describe it.</summary>
public sealed record DebugOption(DebugOptions Owner, MemberInfo Member, string Category)
{
    public string Label => Member.GetCustomAttribute<DisplayNameAttribute>()?.DisplayName ?? Member.Name;

    private int SortOrder => Member.GetCustomAttribute<SortAttribute>()?.Order ?? 0;

    /// <summary>By sort order, then properties before actions, then as they are declared.</summary>
    public static IEnumerable<DebugOption> AllOf(DebugOptions owner) =>
        from member in owner.GetType().GetMembers()
        let category = member.GetCustomAttribute<CategoryAttribute>()
        where category is not null
        let option = new DebugOption(owner, member, category.Category)
        orderby option.SortOrder, member is MethodInfo, member.MetadataToken
        select option;

    /// <summary>Runs an action; what it throws goes to the caller as it is.</summary>
    public void Invoke() => ((MethodInfo)Member).Invoke(Owner, BindingFlags.DoNotWrapExceptions, null, null, null);
}
