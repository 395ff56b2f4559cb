/*
 * Measures scaling in a GameRun of its own: Measure goes to the place, takes a median frame time,
 * has Multiply add copies, takes the median again and returns the ratio. With ten times the
 * entities, a rise from 0.2 ms to 2 ms gives 10, which is linear growth. Multiply finds the
 * container through the live GameMain, so it has to run while the game is being played.
 */
using System.Diagnostics;
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.Core.Entities;
using Zarn.Tools.Walking;

namespace Zarn.Tools.Benching;

/// <summary>Finds out how the cost of the logic grows with the number of entities.</summary>
internal static class Crowd
{
    private const int Factor = 10;
    private const float Spread = 25;
    private const int TimedFrames = 1000;

    /// <summary>How many times dearer a frame of a place is once copies of its own entities have made them ten times as many.</summary>
    public static double Measure(SceneId place)
    {
        var options = new WalkOptions { IsDevelopment = false };
        using var run = new GameRun(options);
        var growth = double.NaN;
        new Player(run, options) { TakesShortcuts = true }.Play(player =>
        {
            player.GoTo(place);
            var alone = MedianFrame(run);
            Multiply();
            growth = MedianFrame(run) / alone;
        });
        return growth;
    }

    private static double MedianFrame(GameRun run)
    {
        // These frames go untimed, so that one-time work after arriving or copying weighs less on
        // the samples.
        for (var frame = 0; frame < TimedFrames; frame++) run.Step();

        // The sequence is lazy: Percentile's single pass over it is what steps and times the
        // frames.
        return Figure.Percentile(percent: 50, samples: Enumerable.Range(0, TimedFrames).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            run.Step();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }));
    }

    private static void Multiply()
    {
        var services = SceneNode.FindComponent<GameMain>()!.Container;
        var (location, spawner) = (services.Resolve<ILocationController>(), services.Resolve<IEntitiesController>());
        // Taken before any copy is added, since the count grows in the loop: 30 entities make the
        // goal 300.
        var wanted = Factor * location.EntitiesOnLocation.Count;
        var originals = Scenes.Read(Scenes.ActiveName)!.Children.Single(root => root.Get<BaseEntityController>() is not null).Children
            .Where(node => node.Get<BaseEntityController>() is { EntityType: not EntityType.CameraBrain } and not ICameraController)
            .ToList();
        // Checks entities, not copies, because one copy can bring nested entities and add several;
        // the total may end above the goal.
        for (var made = 0; location.EntitiesOnLocation.Count < wanted; made++)
        {
            // Stacked on their originals, the copies would fill each other's triggers as no place ever does.
            var original = originals[made % originals.Count];
            var at = original.Position + new Vector3(Chance.Between(-Spread, Spread), 0, Chance.Between(-Spread, Spread));
            var copy = original.Instantiate(at, original.Rotation, location.LocationEntitiesRoot.Node).Require<BaseEntityController>();
            foreach (var entity in EntitiesController.EntitiesUnder(copy).Prepend(copy).ToList())
            {
                // The count rises with each Add below, so successive entities get different ids,
                // such as copy-30 and then copy-31.
                entity.BaseModel.EntitiyGuid = StableGuid.From($"copy-{location.EntitiesOnLocation.Count}");
                entity.BaseModel.LocationId = location.CurrentSceneId;
                entity.UpdatePositionInfo();
                location.EntitiesOnLocation.Add(entity);
                spawner.SpawnSerializedEntity(entity.BaseModel);
            }
        }
    }
}
