/*
 * Checks the collection helpers of the generic library on small literal data: lazy removal,
 * sorting, enum parsing, text for logs, multi-value dictionaries, null-tolerant chains and type
 * switches. The tests share no state, so each builds its input, calls the helper and compares the
 * result. Where a helper could alter its source, the source is compared afterwards too.
 */
using Zarn.Generic;
using Zarn.Generic.Extensions;
using Zarn.Generic.Monads;

namespace Zarn.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void FetchingRemovesOnlyAsFarAsItIsRead()
    {
        List<int> list = [1, 2, 2, 3, 2];
        var linked = new LinkedList<int>(list);

        // Fetch works lazily, so removal stops when Take(2) stops reading: the last 2 stays, and
        // 1,2,2,3,2 becomes 1,3,2 in both kinds of list.
        Assert.Equal([2, 2], list.Fetch(n => n == 2).Take(2));
        Assert.Equal([2, 2], linked.Fetch(n => n == 2).Take(2));
        Assert.Equal([1, 3, 2], list);
        Assert.Equal([1, 3, 2], linked);
    }

    [Fact]
    public void AStableSortKeepsTheOrderOfEquals()
    {
        string[] words = ["b1", "a2", "b0", "a1"];

        // The comparer sees just the first letter, so a2 and a1 tie and must keep their input
        // order; comparing whole words would put a1 first.
        words.StableSort((x, y) => x[0] - y[0]);

        Assert.Equal(["a2", "a1", "b1", "b0"], words);
    }

    [Fact]
    public void SortingAnArrayGivesANewListAndLeavesTheArrayAlone()
    {
        int[] numbers = [3, 1, 2];
        string[] words = ["bb", "a", "ccc"];

        Assert.Equal([1, 2, 3], numbers.Sort());
        Assert.Equal([3, 2, 1], numbers.Sort((x, y) => y - x));
        Assert.Equal(["ccc", "bb", "a"], words.Sort(word => -word.Length));
        Assert.Equal([3, 1, 2], numbers);
        Assert.Equal(["bb", "a", "ccc"], words);
    }

    [Fact]
    public void AnEnumerationReadsNamesAndNumbersAndAnyOtherTypeNothing()
    {
        Assert.True(DayOfWeek.Monday.TryParse("Friday", out DayOfWeek day));
        Assert.True(DayOfWeek.Monday.TryParse("2", out DayOfWeek numbered));
        Assert.False(DayOfWeek.Monday.TryParse("friday", out DayOfWeek _));
        // The out type differs from the enum the call is made on, so even a numeric text is
        // refused and number stays 0.
        Assert.False(DayOfWeek.Monday.TryParse("3", out int number));

        Assert.Equal((DayOfWeek.Friday, DayOfWeek.Tuesday, 0), (day, numbered, number));
    }

    [Fact]
    public void CollectionsShowForLogs()
    {
        // The key exists but holds null, so ModifyOrAdd has to put a list there before it can add
        // 1.
        var lists = new Dictionary<string, List<int>> { ["a"] = null! };
        lists.ModifyOrAdd("a", 1);
        lists.ModifyOrAdd("a", 2);
        lists.ModifyOrAdd("b", 3);

        Assert.Equal("[('a', '[1,2]'), ('b', '[3]')]", lists.ShowAsString());
        Assert.Equal("[]", new Dictionary<int, int>().ShowAsString());
        Assert.Equal("a--b", new[] { "a", null, "b" }.ShowAsString("-"));
    }

    [Fact]
    public void AKeyGoesWithItsLastValue()
    {
        var queues = new MultiValueDictionary<int, string> { { 1, "x" }, { 1, "y" } };

        // Taking "y" empties the key and removes it, which is why a third fetch throws.
        Assert.Equal(("x", "y"), (queues.FetchFirst(1), queues.FetchFirst(1)));
        Assert.Equal("The key '1' was not present", Assert.Throws<KeyNotFoundException>(() => queues.FetchFirst(1)).Message);
    }

    [Fact]
    public void NullSafeChainsSkipWhatIsAbsent()
    {
        Assert.Equal(-1, ((string?)null).Return(text => text.Length, -1));
        Assert.Equal("other", "text".If(text => text is "").Recover(() => "other"));
        Assert.Null(((int[]?)null).Map(n => n + 1).ForEach(_ => Assert.Fail()));
        // Index 2 is the last of 1,2,3; index 3 lies past the end and gives the default 0.
        Assert.Equal((3, 0), (1.EnumerateTo(3).ByIndex(2), 1.EnumerateTo(3).ByIndex(3)));
    }

    [Fact]
    public void ATypeSwitchTakesOnlyTheFirstCaseThatFits()
    {
        var taken = new List<string>();

        // ArgumentException is no ArgumentNullException, so the first case is passed over;
        // Exception fits, and the default is then not run.
        TypeSwitch.Do(
            typeof(ArgumentException),
            TypeSwitch.Case<ArgumentNullException>(() => taken.Add("derived")),
            TypeSwitch.Case<Exception>(() => taken.Add("base")),
            TypeSwitch.Default(() => taken.Add("default")));

        Assert.Equal(["base"], taken);
    }
}
