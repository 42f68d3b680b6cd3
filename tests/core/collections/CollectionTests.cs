/*
 * Pins down the edge cases of the collection helpers: lazy and counted dictionaries, a
 * serializable set, text parsing, counters and random picks. Each test builds its own collections,
 * so none relies on what another leaves behind. Failures are provoked next to successes, to show
 * what a failed call leaves stored or which fallback it returns.
 */
namespace Pipfall.Core.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void ALazyValueIsMadeOnceAndAFailureStoresNothing()
    {
        var lists = new LazyDictionary<int, int[]>(size => new int[size]);
        var lengths = lists.Select(list => list.Length);

        // Asking the projected view for key 2 makes the array in the underlying dictionary, which
        // is why 2 shows up in its keys below.
        Assert.True(lengths.TryGetValue(2, out var length));
        // An array of length -1 makes the factory itself throw, and the keys below show that no
        // entry was left for it.
        Assert.Throws<OverflowException>(() => lists[-1]);

        Assert.Equal(2, length);
        Assert.Equal([2], lists.Keys);
        Assert.Same(lists[2], lists[2]);
    }

    [Fact]
    public void ACountedValueLivesFromItsFirstTokenToItsLast()
    {
        var made = 0;
        List<int> released = [];
        // The first creation raises made to 1 and throws, the next returns 2, and one after a full
        // release returns 3.
        var values = new RefCountedDictionary<string, int>(() =>
            new(() => ++made == 1 ? throw new IOException() : made, released.Add)
        );
        Assert.Throws<IOException>(() => values.Take("a"));

        var (first, second) = (values.Take("a"), values.Take("a"));
        // Disposing one token twice must count once. Otherwise the value would be released here,
        // while second still holds it.
        first.Dispose();
        first.Dispose();
        Assert.Empty(released);
        second.Dispose();

        Assert.Equal([2], released);
        // A disposed token still gives its old result, 2, while taking the key again makes a fresh
        // value, 3.
        Assert.Equal((2, 3), (second.Result, values.Take("a").Result));
    }

    /// <summary>
    /// In "1,,2" the empty entry fails the whole set, but the sequence keeps 1 and 2. Blank text
    /// gives neither, so both fall back to the single 7, which is where the size of 1 comes from.
    /// </summary>
    [Theory]
    [InlineData("1,2,2", 2, 3)]
    [InlineData("1,,2", null, 2)]
    [InlineData("  ", null, 1)]
    public void ASetNeedsEveryEntryWhileASequenceSkipsBadOnes(string text, int? setSize, int sequenceSize)
    {
        var texts = new Dictionary<string, string> { ["key"] = text };

        Assert.Equal(setSize is not null, SerializableHashSet<int>.TryParse(text, int.TryParse, out var set));
        Assert.Equal(setSize, set?.Count);
        Assert.Equal(setSize ?? 1, texts.ParseHashsetOrDefault<int>("key", int.TryParse, [7]).Count);
        Assert.Equal(sequenceSize, texts.ParseEnumerableOrDefault<int>("key", int.TryParse, [7]).Count());
    }

    [Fact]
    public void ASetsStoredFormOnlyGrows()
    {
        var set = new SerializableHashSet<char> { Items = ['a', 'a', 'b'] };
        set.OnAfterDeserialize();
        Assert.Equal(2, set.Count);

        set.Remove('b');
        set.Add('c');
        set.OnBeforeSerialize();

        // The removed b stays and the doubled a is kept; saving appends just the c that the stored
        // items lacked.
        Assert.Equal("aabc", string.Concat(set.Items));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void TextValuesReadTheSameInAnyCultureAndFallBackWhenUnreadable(string culture)
    {
        using var scope = new CultureScope(culture);
        var texts = new Dictionary<string, string>
        {
            ["half"] = "0.5",
            ["minus"] = "-5",
            ["comma"] = "0,5",
            ["flag"] = " Yes",
            ["day"] = "Friday",
        };

        Assert.Equal(0.5f, texts.ParseFloat("half"));
        Assert.Equal(0.5f, texts.ParseFloatOrDefault("half", -1));
        // German writes decimals with a comma, so reading by the current culture would give 0.5
        // here instead of the fallback.
        Assert.Equal(-1, texts.ParseFloatOrDefault("comma", -1));
        Assert.Equal(-1, texts.ParseIntOrDefault("half", -1));
        Assert.Equal((-5, -5f), (texts.ParseIntOrDefault("minus", 0), texts.ParseFloatOrDefault("minus", 0)));
        Assert.True(texts.ParseBoolOrDefault("flag", false));
        Assert.Equal(DayOfWeek.Friday, texts.ParseEnumOrDefault("day", DayOfWeek.Monday));
        Assert.False(texts.TryParseInt(null, out _));
        // Called through its class because a bare null cannot be the receiver of an extension
        // method.
        Assert.False(DictionaryExt.TryParseBool(null, "flag", out _));
        Assert.Throws<KeyNotFoundException>(() => texts.ParseInt("absent"));
    }

    [Fact]
    public void CountersStartFromZero()
    {
        Dictionary<string, int> counters = [];

        counters.AddOne("up");
        counters.AddOne("up");
        counters.MinusOne("down");

        Assert.Equal((2, -1), (counters["up"], counters["down"]));
    }

    [Fact]
    public void RandomPicksStayInsideTheClampedRange()
    {
        List<int> list = [0, 1, 2, 3, 4];
        var random = new Random(1);

        // The range 2 to 10 is cut to the list's five items, leaving indices 2, 3 and 4. A hundred
        // draws from a fixed seed let each of them turn up, the same way on every run.
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 100).Select(_ => list.Random(2, 10, random)).Distinct().Order());
        // The range -4 to 1 is cut to index 0 alone, as the end is exclusive, so the item taken
        // out is certain.
        Assert.Equal(0, list.ExtractRandom(-4, 1, random));
        Assert.Equal([1, 2, 3, 4], list);
        // With 0 gone the answer must be null, not the default int, which would look like a match.
        Assert.Null(list.FirstOrNull(number => number == 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().Random(random));
    }
}
