/*
 * Turns a JSON text and a patch text into the patched JSON text. Patch parses both and folds the
 * operations over the tree in array order: ApplyElement checks one and adds context to its errors,
 * Apply picks the action, and Add, Take and Find do the work, resolving paths token by token
 * through Child. The tree is changed in place, but the caller sees text only, so an operation that
 * throws midway leaves nothing half done. FormatException means a malformed patch or operation,
 * ArgumentException a path that doesn't fit the document or a failed test.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pipfall.Game.Backend;
using static Pipfall.Game.RemoteConfig.JsonPatchConstants;

namespace Pipfall.Game.RemoteConfig;

/// <summary>
/// Applies a JSON Patch (RFC 6902) whole or not at all. Unlike the RFC, a path without a leading slash loses its first
/// token, "-" never names a member, and the whole document cannot be copied.
/// </summary>
public static class JsonPatcher
{
    public static string Patch(string originalJson, string patchJson)
    {
        CvLogger.LogTrace("[JsonPatcher] Applying json patch.");
        var patch =
            Read<JsonArray>(patchJson)
            ?? throw new FormatException("[JsonPatcher] root object not a valid json array - " + patchJson);
        var root =
            Read<JsonNode>(originalJson)
            ?? throw new FormatException("originalJson not a valid json object - " + originalJson);
        // Each operation receives the root that the previous one returned, as an empty path can
        // replace the root itself. An empty patch array just writes the document out again.
        return patch.Aggregate<JsonNode?, JsonNode?>(root, ApplyElement).AsJson();
    }

    // Not the backend's reader, which ignores the case of member names.
    private static T? Read<T>(string json)
        where T : JsonNode => string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize<T>(json);

    /// <summary>
    /// The root may be null here, since an earlier operation can set the whole document to JSON
    /// null.
    /// </summary>
    private static JsonNode? ApplyElement(JsonNode? root, JsonNode? element)
    {
        var json = element.AsJson();
        if (element is not JsonObject operation || !IsValid(operation))
            throw new FormatException("JsonPatch patch object not a valid json object - " + json);

        string Describe(string fault, Exception error) => $"[JsonPatcher] {fault} - {error.Message} - patch: {json}";
        try
        {
            return Apply(root, operation);
        }
        catch (FormatException error)
        {
            throw new FormatException(Describe("patch object invalid", error), error);
        }
        catch (ArgumentException error)
        {
            // A failed test is an ArgumentException too, so it lands here and is told from a bad
            // path by its type. The rethrown exception is a plain ArgumentException with the first
            // one inside.
            var fault = error is TestFailedException ? "patch failed" : "patch path invalid";
            throw new ArgumentException(Describe(fault, error), error);
        }
    }

    /// <summary>
    /// Asks whether the members exist, not whether they hold something, so "value": null is
    /// accepted and adds or tests for JSON null. A path that isn't a string passes here and fails
    /// in ParsePath. A missing, non-string or unknown "op" is invalid.
    /// </summary>
    private static bool IsValid(JsonObject operation) =>
        operation.ContainsKey(ATTRIBUTE_PATH)
        && TextOf(operation[OPERATION]) switch
        {
            OPERATION_ADD or OPERATION_REPLACE or OPERATION_TEST => operation.ContainsKey(ATTRIBUTE_VALUE),
            OPERATION_COPY or OPERATION_MOVE => operation.ContainsKey(ATTRIBUTE_FROM),
            OPERATION_REMOVE => true,
            _ => false,
        };

    private static JsonNode? Apply(JsonNode? root, JsonObject operation)
    {
        var path = ParsePath(operation[ATTRIBUTE_PATH]);
        // Cloned because a JsonNode can have one parent only, and this one already belongs to the
        // operation.
        var value = operation[ATTRIBUTE_VALUE]?.DeepClone();
        switch (TextOf(operation[OPERATION]))
        {
            case OPERATION_ADD:
                return Add(root, path, value);
            case OPERATION_REMOVE:
                Take(root, path, "can't remove a scalar");
                return root;
            case OPERATION_REPLACE:
                return Replace(root, path, value);
            case OPERATION_MOVE:
                // The argument is evaluated first, so the node is taken out before the target is
                // looked up, and the target index counts in the shortened array. Moving /0 to /2
                // in ["a","b","c"] leaves ["b","c"], then inserts at 2 and gives ["b","c","a"].
                return Add(root, path, Take(root, ParsePath(operation[ATTRIBUTE_FROM]), "can't move a scalar"));
            case OPERATION_COPY:
                var from = ParsePath(operation[ATTRIBUTE_FROM]);
                if (from.Length == 0)
                    throw new ArgumentException("can't copy the whole document");
                return Add(root, path, Find(root, from)?.DeepClone());
            // Only "test" gets here, because IsValid has turned away everything else. A path that
            // doesn't exist fails in Find as an invalid path and not as a failed test.
            default:
                var found = Find(root, path);
                return JsonNode.DeepEquals(value, found)
                    ? root
                    : throw new TestFailedException($"expected: {value.AsJson()} got: {found.AsJson()}");
        }
    }

    /// <summary>
    /// An empty path makes the value the new root. Otherwise the parent must exist already: an
    /// object member is set or overwritten, and an array item is inserted before the one at its
    /// index. With [10,20], index 1 inserts between them, index 2 or "-" appends, and index 3
    /// throws.
    /// </summary>
    private static JsonNode? Add(JsonNode? root, PathSection[] path, JsonNode? value)
    {
        if (path is not [.. var parents, var last])
            return value;
        switch (Find(root, parents))
        {
            case JsonObject members when last.Key is not null:
                members[last.Key] = value;
                break;
            case JsonArray items when last.Index == PathSection.End:
                items.Add(value);
                break;
            case JsonArray items when last.Index >= 0 && last.Index <= items.Count:
                items.Insert(last.Index, value);
                break;
            case JsonArray:
                throw new ArgumentException(FormattableString.Invariant($"invalid array index: {last.Index}"));
            default:
                throw InvalidPath(last);
        }
        return root;
    }

    /// <summary>
    /// Taking first makes a missing target an error; Add alone would create it. For /1 in [1,2,3]
    /// with 9, Take leaves [1,3] and Add restores the length as [1,9,3]. In an object the replaced
    /// member moves to the end.
    /// </summary>
    private static JsonNode? Replace(JsonNode? root, PathSection[] path, JsonNode? value)
    {
        if (path.Length > 0)
            Take(root, path, "can't remove a scalar");
        return Add(root, path, value);
    }

    private static JsonNode? Take(JsonNode? root, PathSection[] path, string wholeDocumentFault)
    {
        if (path is not [.. var parents, var last])
            throw new ArgumentException(wholeDocumentFault);
        var parent = Find(root, parents);
        // Throws for a missing child, "-" included, so the removal below always has a valid index
        // or name.
        var value = Child(parent, last);
        if (parent is JsonArray items)
            items.RemoveAt(last.Index);
        else if (parent is JsonObject members && last.Key is not null)
            members.Remove(last.Key);
        // Removed from its parent by now, so a move can attach it elsewhere without cloning.
        return value;
    }

    /// <summary>
    /// An empty path finds the root itself.
    /// </summary>
    private static JsonNode? Find(JsonNode? root, PathSection[] path) => path.Aggregate(root, Child);

    private static JsonNode? Child(JsonNode? node, PathSection section) =>
        node switch
        {
            JsonObject members when section.Key is not null && members.ContainsKey(section.Key) => members[section.Key],
            JsonArray items when section.Index >= 0 && section.Index < items.Count => items[section.Index],
            _ => throw InvalidPath(section),
        };

    /// <summary>
    /// Drops the empty piece before the first slash: "/a/b" gives the tokens a and b, "" gives none
    /// and so means the whole document, and "/" gives one empty token, the member named "".
    /// </summary>
    private static PathSection[] ParsePath(JsonNode? path) =>
        TextOf(path) is { } text
            ? [.. text.Split('/').Skip(1).Select(PathSection.Parse)]
            : throw new FormatException("invalid path format - ");

    /// <summary>
    /// Yields null for a node of another kind, where GetValue would throw, so that callers can
    /// report it as a format error.
    /// </summary>
    private static string? TextOf(JsonNode? node) =>
        node?.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : null;

    private static ArgumentException InvalidPath(PathSection section) => new("path not valid - " + section.Original);

    /// <summary>One token of a path, as an array position and as a member name.</summary>
    private readonly record struct PathSection(int Index, string? Key, string Original)
    {
        public const int End = -1;
        /// <summary>
        /// Negative like End, so the range checks reject it, yet different from End, so that a name
        /// used on an array isn't taken for an append.
        /// </summary>
        private const int NotAnIndex = -99;

        /// <summary>
        /// Whether a token meets an array or an object isn't known yet, so "12" becomes both index
        /// 12 and name "12". Since no signs or spaces are allowed, "-1" is a name and can't pass
        /// for End; "01" and numbers too large for an int are names as well.
        /// </summary>
        public static PathSection Parse(string token)
        {
            if (token == "-")
                return new(End, null, token);
            var hasLeadingZero = token is ['0', _, ..];
            if (!hasLeadingZero && int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                return new(index, token, token);
            // "~1" first, so that "~01" becomes "~1" and not "/".
            return new(NotAnIndex, token.Replace("~1", "/").Replace("~0", "~"), token);
        }
    }

    private sealed class TestFailedException(string message) : ArgumentException(message);
}
