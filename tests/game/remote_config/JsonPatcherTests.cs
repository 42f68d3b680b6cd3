/*
 * Checks the JSON patcher as text in, text out: a document and an array of operations give compact
 * JSON. Operations run in sequence, each on the result of the one before. One test covers patches
 * that apply, one covers single operations that fail and must be quoted in the error, and one
 * covers input refused for its form.
 */
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Tests.RemoteConfig;

/// <summary>The cases are written with ' for ".</summary>
public sealed class JsonPatcherTests
{
    /// <summary>
    /// A dash appends, and so does an index equal to the length: [1,2] becomes [1,2,3], then
    /// [0,1,2,3], then index 4 adds null. In paths ~1 stands for a slash and ~0 for a tilde, so
    /// "/~01" names the key "~1", while "/" names the empty key. The part before the first slash is
    /// ignored, so "a/b" reaches b. A move removes first: [1,9,3] becomes [9,3], then [9,3,1]. A
    /// copy is independent of its source, and test ignores the order of keys.
    /// </summary>
    [Theory]
    [InlineData("{ 'a': 1 }", "", "{'a':1}")]
    [InlineData("{'a':1}", "{'op':'add','path':'','value':5}", "5")]
    [InlineData(
        "[1,2]",
        "{'op':'add','path':'/-','value':3},{'op':'add','path':'/0','value':0},{'op':'add','path':'/4','value':null}",
        "[0,1,2,3,null]"
    )]
    [InlineData(
        "{'a/b':1,'m~n':2,'~1':3,'0':4,'':5,'A':6}",
        "{'op':'remove','path':'/a~1b'},{'op':'remove','path':'/m~0n'},{'op':'remove','path':'/~01'},{'op':'remove','path':'/0'},{'op':'remove','path':'/'}",
        "{'A':6}"
    )]
    [InlineData("{'b':1}", "{'op':'replace','path':'a/b','value':2}", "{'b':2}")]
    [InlineData(
        "{'a':[1,2,3]}",
        "{'op':'replace','path':'/a/1','value':9},{'op':'move','from':'/a/0','path':'/a/-'}",
        "{'a':[9,3,1]}"
    )]
    [InlineData(
        "{'a':{}}",
        "{'op':'copy','from':'/a','path':'/b'},{'op':'add','path':'/b/c','value':1}",
        "{'a':{},'b':{'c':1}}"
    )]
    [InlineData(
        "{'a':1,'b':null}",
        "{'op':'test','path':'','value':{'b':null,'a':1}},{'op':'move','from':'/b','path':'/c'}",
        "{'a':1,'c':null}"
    )]
    public void Applies(string document, string operations, string expected) =>
        Assert.Equal(Json(expected), JsonPatcher.Patch(Json(document), Json($"[{operations}]")));

    /// <summary>
    /// The list has three items, so an add may go up to index 3 but a remove only up to 2. An index
    /// with a leading zero is reported as -99, and keys are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("{'op':'add','path':'/list/4','value':0}", "patch path invalid - invalid array index: 4")]
    [InlineData("{'op':'add','path':'/list/01','value':0}", "patch path invalid - invalid array index: -99")]
    [InlineData("{'op':'add','path':'/missing/child','value':0}", "patch path invalid - path not valid - missing")]
    [InlineData("{'op':'add','path':'/-','value':0}", "patch path invalid - path not valid - -")]
    [InlineData("{'op':'replace','path':'/List','value':0}", "patch path invalid - path not valid - List")]
    [InlineData("{'op':'remove','path':'/list/3'}", "patch path invalid - path not valid - 3")]
    [InlineData("{'op':'remove','path':''}", "patch path invalid - can't remove a scalar")]
    [InlineData("{'op':'move','from':'','path':'/a'}", "patch path invalid - can't move a scalar")]
    [InlineData("{'op':'test','path':'/list/0','value':2}", "patch failed - expected: 2 got: 1")]
    [InlineData("{'op':'copy','from':7,'path':'/a'}", "patch object invalid - invalid path format - ")]
    public void AFailedOperationNamesItself(string operation, string fault)
    {
        var error = Assert.ThrowsAny<Exception>(() =>
            JsonPatcher.Patch(Json("{'list':[1,2,3]}"), Json($"[{operation}]"))
        );

        Assert.Equal($"[JsonPatcher] {fault} - patch: {Json(operation)}", error.Message);
        // A malformed operation gives a FormatException and one that cannot be carried out an
        // ArgumentException; the word "object" in the expected text tells them apart.
        Assert.IsType(fault.Contains("object") ? typeof(FormatException) : typeof(ArgumentException), error);
    }

    /// <summary>
    /// An add without a value and a misspelt "Op" are refused as malformed operations, and the
    /// message quotes only the offending one.
    /// </summary>
    [Theory]
    [InlineData("{}", "null", "[JsonPatcher] root object not a valid json array - null")]
    [InlineData("", "[]", "originalJson not a valid json object - ")]
    [InlineData(
        "{}",
        "[{'op':'add','path':'/a'}]",
        "JsonPatch patch object not a valid json object - {'op':'add','path':'/a'}"
    )]
    [InlineData(
        "{}",
        "[{'Op':'remove','path':''}]",
        "JsonPatch patch object not a valid json object - {'Op':'remove','path':''}"
    )]
    public void RefusesWhatIsNotAPatchOrADocument(string document, string patch, string message) =>
        Assert.Equal(
            Json(message),
            Assert.Throws<FormatException>(() => JsonPatcher.Patch(document, Json(patch))).Message
        );

    private static string Json(string text) => text.Replace('\'', '"');
}
