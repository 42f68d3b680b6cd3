using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Pipfall.DevServer;

/// <summary>The documents in one folder. They are read for every request, so an edit needs no restart.</summary>
internal sealed class Content(string folder)
{
    public JsonObject Configuration(string? cachedHash)
    {
        var (document, hash) = Read("configuration.json", """{"Name":"empty","Configuration":{}}""");
        return new()
        {
            ["DCX_Info"] = new JsonObject { ["DCX"] = hash == cachedHash ? null : document, ["Hash"] = hash },
        };
    }

    /// <summary>Always the whole list: the game stores whatever arrives beside a new configuration.</summary>
    public JsonObject TestGroups()
    {
        var (groups, hash) = Read("test_groups.json", "[]");
        return new()
        {
            ["ABTestGroupsInfo"] = new JsonObject { ["ABTestGroups"] = groups, ["CacheHash"] = hash },
        };
    }

    public JsonObject Texts(string? cachedHash)
    {
        var (texts, hash) = Read("texts.json", "{}");
        return new()
        {
            ["LCXLanguageInfo"] = new JsonObject { ["LCX"] = hash == cachedHash ? null : texts, ["Hash"] = hash },
        };
    }

    private (JsonNode? Document, string Hash) Read(string name, string whenMissing)
    {
        var path = Path.Combine(folder, name);
        var text = File.Exists(path) ? File.ReadAllText(path) : whenMissing;
        return (JsonNode.Parse(text), Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text))));
    }
}
