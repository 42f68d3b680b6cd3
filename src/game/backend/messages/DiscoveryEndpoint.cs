namespace Pipfall.Game.Backend;

/// <summary>One element of the discovery reply, as the service writes it.</summary>
public sealed class DiscoveryEndpoint
{
    public uint Id { get; set; }
    public string? Name { get; set; }
    public string? Link { get; set; }
    public string? Status { get; set; }
    public string? Type { get; set; }

    public override string ToString() => $"[id={Id},name={Name},link={Link},status={Status},type={Type}]";
}

/// <summary>The two members of a <see cref="DiscoveryEndpoint"/> that the client reads.</summary>
public sealed class DiscoveryEntry
{
    public string? Name { get; set; }
    public string? Link { get; set; }
}
