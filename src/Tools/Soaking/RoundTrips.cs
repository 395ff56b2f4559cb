using Zarn.ScenesSystem;
using Zarn.Tools.Walking;

namespace Zarn.Tools.Soaking;

/// <summary>Back and forth between the hub and the swamp, which must leave nothing behind.</summary>
public static class RoundTrips
{
    private const string GraphicsResources = "graphics resources";

    /// <summary>
    /// Makes the trips twice over, after a few to warm up, and gives how the counts stood before and after, and the bytes by which
    /// the process's heap has grown over the second run.
    /// </summary>
    /// <exception cref="WalkException">Something grew in both runs, past the most that the run before had held.</exception>
    public static (string Report, long HeapGrowth) Play(Story story, int trips, WalkOptions options)
    {
        var checkpoint = story.Checkpoints.First(each => each.Chapter.Place == SceneId.LOC_Swamp);
        (string, long) result = default;
        Story.Resume(options with { Files = checkpoint.Files }, (player, run) =>
        {
            // As in the game, which reads ahead behind its logos: the coarse twins are then made, and not as each model first
            // comes into sight, which in a window would add to the counts on a late trip as if it were left behind.
            ReadAhead.Start(run.Host.World.Settings).Wait();
            List<Measure> measures = [];
            var grown = Growth.Steady(trips, () =>
            {
                var (measure, counts) = MeasureAfterTrip(player, run);
                measures.Add(measure);
                return counts;
            });
            if (grown is not [])
            {
                throw new WalkException(
                    $"{trips} trips, and {trips} more again, have left behind\n    "
                    + string.Join("\n    ", grown.Select(each => $"{each.First} and {each.Second} {each.Thing}")));
            }

            var (before, between, after) = (measures[Growth.WarmUpTrips - 1], measures[^(trips + 1)], measures[^1]);
            result = ($"before: {before}\nafter:  {after}", after.Heap - between.Heap);
        });
        return result;
    }

    private static (Measure, IReadOnlyDictionary<string, int> Counts) MeasureAfterTrip(Player player, GameRun run)
    {
        foreach (var place in new[] { SceneId.LOC_Swamp, SceneId.LOC_Hub })
        {
            player.GoTo(place);
            player.WaitForInput();
            player.Picture(place.ToString());
        }

        player.TakeABreak();

        // What was started in the swamp has time to run out.
        player.Wait(10);
        run.Host.ClearLog();
        var census = new Census(run.Host.World);
        var graphics = run.Window?.CountGraphicsResources() ?? 0;
        var counts = census.ByName;
        counts[GraphicsResources] = graphics;

        // The census itself is let go first, since it holds far more than the counts.
        var (objects, nodes, listeners) = (census.Counts.Values.Sum(), census.Nodes, census.Listeners);
        census = null;
        return (new(objects, nodes, listeners, graphics, GC.GetTotalMemory(forceFullCollection: true)), counts);
    }

    private sealed record Measure(int Objects, int Nodes, int Listeners, int Graphics, long Heap)
    {
        public override string ToString() =>
            $"{Heap / 1e6:F1} MB, {Objects} objects, {Nodes} nodes, {Listeners} listeners"
            + (Graphics > 0 ? $", {Graphics} graphics resources" : "");
    }
}
