namespace Zarn.Tools.Soaking;

/// <summary>
/// Tells a leak from what fills up or comes and goes: counts taken after each trip, through some trips to warm up, a run of trips
/// and as many more; only what grew in both runs, past the most that the run before had held, was left behind. So a leak shows
/// only where it leaves at least one more behind in each run: one of less than one thing a trip can pass short runs.
/// </summary>
public static class Growth
{
    /// <summary>By then every cache has seen both places, and what a place holds at a time has shown its range.</summary>
    public const int WarmUpTrips = 3;

    /// <summary>
    /// Makes each trip by <paramref name="tripAndCount"/>, which counts after it; gives each thing that kept growing, with how far
    /// it grew in each run.
    /// </summary>
    public static List<(string Thing, int First, int Second)> Steady(int trips, Func<IReadOnlyDictionary<string, int>> tripAndCount)
    {
        var warm = Run(WarmUpTrips);
        var first = Run(trips);
        var second = Run(trips);
        return
        [
            .. second.Last.Keys
                .Select(thing =>
                    (Thing: thing, First: Beyond(warm.Most, first.Last, thing), Second: Beyond(first.Most, second.Last, thing)))
                .Where(each => each.First > 0 && each.Second > 0)
                .OrderBy(each => each.Thing, StringComparer.Ordinal),
        ];

        // Only the most and the last are kept, so that the counts do not swell the heap that is measured with them.
        (Dictionary<string, int> Most, IReadOnlyDictionary<string, int> Last) Run(int count)
        {
            Dictionary<string, int> most = [];
            IReadOnlyDictionary<string, int> last = most;
            for (var trip = 0; trip < count; trip++)
            {
                last = tripAndCount();
                foreach (var (thing, number) in last) most[thing] = Math.Max(most.GetValueOrDefault(thing), number);
            }

            return (most, last);
        }
    }

    /// <summary>How far a thing's last count lies past the most that it counted before.</summary>
    private static int Beyond(Dictionary<string, int> most, IReadOnlyDictionary<string, int> last, string thing) =>
        last.GetValueOrDefault(thing) - most.GetValueOrDefault(thing);
}
