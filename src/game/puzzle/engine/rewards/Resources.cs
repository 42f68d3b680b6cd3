namespace Pipfall.Game.Puzzle;

/// <summary>What wallets hold and rewards give.</summary>
public enum ResourceType : byte
{
    Coins = 0,
    Stars = 1,
    FreeWild = 2,
    FreeStock = 3,
    FreeUndo = 4,
    FreeEntry = 5,
    Points = 100,
    Trigger = 200,
}

/// <summary>One entry of a reward.</summary>
public interface IResourceItem
{
    ResourceType ResourceType { get; }
}

/// <summary>A whole amount of a resource.</summary>
public sealed record SimpleResourceItem(ResourceType ResourceType, long Amount, long AmountBeforeRounding)
    : IResourceItem;

/// <summary>A share of an allowance, which may be fractional.</summary>
public sealed record AllowanceResourceItem(ResourceType ResourceType, decimal AllowanceAmount) : IResourceItem;

/// <summary>Points of a named kind.</summary>
public sealed record PointsResourceItem(string Key, long Amount) : IResourceItem
{
    public ResourceType ResourceType => ResourceType.Points;
}

/// <summary>A named event that a reward sets off.</summary>
public sealed record TriggerResourceItem(string TriggerName) : IResourceItem
{
    public ResourceType ResourceType => ResourceType.Trigger;
}

/// <summary>A node in the tree of a reward.</summary>
public interface IResourceGroup
{
    List<IResourceItem> Items { get; set; }
    List<IResourceGroup> ChildGroups { get; set; }
}

/// <summary>The two lists that every kind of group has.</summary>
public abstract class ResourceGroup : IResourceGroup
{
    public List<IResourceItem> Items { get; set; } = [];
    public List<IResourceGroup> ChildGroups { get; set; } = [];
}

/// <summary>The root of a reward.</summary>
public sealed class SimpleResourceGroup : ResourceGroup;

/// <summary>Rewards packed in a chest.</summary>
public sealed class ChestResourceGroup : ResourceGroup
{
    public required string ChestID { get; init; }
}

/// <summary>Rewards given as shares of a named allowance.</summary>
public sealed class AllowanceResourceGroup : ResourceGroup
{
    public required string AllowanceName { get; init; }
}
