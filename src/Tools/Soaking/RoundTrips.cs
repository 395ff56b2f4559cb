using Zarn.ScenesSystem;
using Zarn.Tools.Walking;

namespace Zarn.Tools.Soaking;

/// <summary>Back and forth between the hub and the swamp, which must leave nothing behind.</summary>
public static class RoundTrips
{
    /// <summary>By then every cache has seen both places.</summary>
    private const int WarmUpTrips = 3;

    /// <summary>Gives how the counts stood before and after, and the bytes by which the process's heap has grown.</summary>
    /// <exception cref="WalkException">There is one more of something for every trip.</exception>
    public static (string Report, long HeapGrowth) Play(Story story, int trips, WalkOptions options)
    {
        var checkpoint = story.Checkpoints.First(each => each.Chapter.Place == SceneId.LOC_Swamp);
        (string, long) result = default;
        Story.Resume(options with { Files = checkpoint.Files }, (player, run) =>
        {
            var before = MeasureAfter(WarmUpTrips, player, run);
            var after = MeasureAfter(trips, player, run);
            List<string> grown =
            [
                .. after.Census.Counts
                    .Select(now => (Type: now.Key, Growth: now.Value - before.Census.Counts.GetValueOrDefault(now.Key)))
                    .Where(each => each.Growth >= trips)
                    .Select(each => $"{each.Growth} {each.Type}"),
                .. after.Graphics - before.Graphics >= trips ? [$"{after.Graphics - before.Graphics} graphics resources"] : (string[])[],
            ];
            if (grown is not []) throw new WalkException($"{trips} trips have left behind\n    {string.Join("\n    ", grown)}");

            result = ($"before: {before}\nafter:  {after}", after.Heap - before.Heap);
        });
        return result;
    }

    private static Measure MeasureAfter(int trips, Player player, GameRun run)
    {
        for (var trip = 0; trip < trips; trip++)
        {
            foreach (var place in new[] { SceneId.LOC_Swamp, SceneId.LOC_Hub })
            {
                player.GoTo(place);
                player.WaitForInput();
                player.Picture(place.ToString());
            }

            player.TakeABreak();
        }

        // What was started in the swamp has time to run out.
        player.Wait(10);
        run.Host.ClearLog();
        var census = new Census(run.Host.World);
        return new(census, run.Window?.CountGraphicsResources() ?? 0, GC.GetTotalMemory(forceFullCollection: true));
    }

    private sealed record Measure(Census Census, int Graphics, long Heap)
    {
        public override string ToString() =>
            $"{Heap / 1e6:F1} MB, {Census.Counts.Values.Sum()} objects, {Census.Nodes} nodes, {Census.Listeners} listeners"
            + (Graphics > 0 ? $", {Graphics} graphics resources" : "");
    }
}
