/*
 * Spells the operations and members that JsonPatcher looks for; as constants they can serve as its
 * switch patterns, and they are matched by exact case, so "Add" is no operation.
 */
namespace Pipfall.Game.RemoteConfig;

/// <summary>The member and operation names of a JSON Patch document.</summary>
public static class JsonPatchConstants
{
    public const string OPERATION = "op";
    public const string ATTRIBUTE_PATH = "path";
    public const string ATTRIBUTE_VALUE = "value";
    public const string ATTRIBUTE_FROM = "from";
    public const string OPERATION_ADD = "add";
    public const string OPERATION_REMOVE = "remove";
    public const string OPERATION_REPLACE = "replace";
    public const string OPERATION_COPY = "copy";
    public const string OPERATION_MOVE = "move";
    public const string OPERATION_TEST = "test";
}
