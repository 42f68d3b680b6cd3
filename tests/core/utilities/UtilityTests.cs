/*
 * Pins down the edge cases of three groups of helpers: modulo, text reshaping and parsing, and
 * walks over a scene tree. Each test calls the helper directly and compares whole results, so a
 * change in rounding, culture or visiting order shows up at once.
 */
namespace Pipfall.Core.Tests;

public sealed class UtilityTests
{
    [Theory]
    [InlineData(-1, 12, 11)]
    [InlineData(13, 12, 1)]
    [InlineData(-24, 12, 0)]
    [InlineData(5, -3, 2)]
    [InlineData(int.MinValue, -1, 0)]
    public void ModuloLiftsANegativeRemainder(int x, int m, int expected) =>
        Assert.Equal(expected, CorvathMath.Modulo(x, m));

    [Fact]
    public void TextsAreReshapedAndReadTheSameInTurkish()
    {
        using var _ = new CultureScope("tr-TR");
        Assert.Equal("JSON Parser Error 42 my_ X", "JSONParserError42my_X".SplitCamelCase());
        Assert.Equal("IvoryTilesCaf", "ivory TILES, café".ToTitleCase());
        Assert.Equal((true, false), (" Yes ".ParseBool(), "DISABLED".ParseBool()));
        Assert.Equal(" on", Assert.Throws<FormatException>(() => " on".ParseBool()).Message);
    }

    [Fact]
    public void WalksGoDepthFirstAndLookOnlyAtEachChildsOwnFlag()
    {
        using var host = TestHost.Run();
        var hidden = new SceneObject("b") { new SceneObject("c") };
        hidden.Active = false;
        var root = new SceneObject("root")
        {
            hidden,
            new SceneObject("d") { new SceneObject("e") },
        };
        static string Names(IEnumerable<SceneObject> objects) => string.Concat(objects.Select(found => found.Name));

        Assert.Equal("bcde", Names(root.DeepChildren()));
        // The inactive b is skipped together with its child c, but line for hidden itself shows
        // that a start object's own flag is not consulted.
        Assert.Equal("de", Names(root.ActiveDeepChildren()));
        Assert.Equal("c", Names(hidden.ActiveChildren()));
    }
}
