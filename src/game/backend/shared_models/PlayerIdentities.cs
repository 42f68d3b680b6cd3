/*
 * Gathers the ids by which a player is known into one typed list, then hands them out by kind or
 * as bare keys. Init fills the list through Add, which leaves out missing ids, so a lookup for a
 * kind that was not supplied gives null.
 */
namespace Pipfall.Game.Backend;

/// <summary>The identities by which the backend knows one player.</summary>
public sealed class PlayerIdentities
{
    public List<Identity> Identities { get; set; } = [];

    /// <summary>
    /// Appends without clearing, so a second call on the same object would add the ids again. The
    /// call order fixes the list order, with Facebook first and the generated id last.
    /// </summary>
    public void Init(string? udid, string? generatedId, string? facebookId, string? adId, string? appleId)
    {
        Add(Identity.IdentityType.Facebook, facebookId);
        Add(Identity.IdentityType.AppleId, appleId);
        Add(Identity.IdentityType.AdId, adId);
        Add(Identity.IdentityType.UDID, udid);
        Add(Identity.IdentityType.Generated, generatedId);
    }

    public Identity? GetFacebookIdentity() => Find(Identity.IdentityType.Facebook);

    public Identity? GetAppleIdentity() => Find(Identity.IdentityType.AppleId);

    public Identity? GetAdIdentity() => Find(Identity.IdentityType.AdId);

    public Identity? GetUDIDIdentity() => Find(Identity.IdentityType.UDID);

    public Identity? GetGeneratedIdentity() => Find(Identity.IdentityType.Generated);

    /// <summary>
    /// Two identities with the same key but different types collapse into one entry here, while the
    /// list and the array keep both.
    /// </summary>
    public HashSet<string> GetIdentitiesKeysHashSet() => [.. GetIdentitiesKeysList()];

    public List<string> GetIdentitiesKeysList() => Identities.ConvertAll(identity => identity.Key);

    public string[] GetIdentitiesKeysArray() => [.. GetIdentitiesKeysList()];

    /// <summary>
    /// Relies on Identity.ToString, giving for example "Facebook:123,UDID:abc".
    /// </summary>
    public string GetIdentitiesStringDebug() => string.Join(",", Identities);

    private Identity? Find(Identity.IdentityType type) => Identities.Find(identity => identity.Type == type);

    private void Add(Identity.IdentityType type, string? key)
    {
        if (!string.IsNullOrEmpty(key))
            Identities.Add(new Identity { Key = key.Trim(), Type = type });
    }

    /// <summary>One key and the kind of id that it is.</summary>
    public sealed class Identity
    {
        public string Key { get; set; } = "";
        public IdentityType Type { get; set; }

        public override string ToString() => $"{Type}:{Key}";

        public enum IdentityType
        {
            UDID = 0,
            Generated = 1,
            Facebook = 2,
            AdId = 3,
            AppleId = 4,
        }
    }
}
