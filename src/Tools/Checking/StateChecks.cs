/*
 * Judges one step at a time against the scripts behind the entity states it touches. Check has
 * three parts: the states that the step sets, the finishes that its conditions wait for, and the
 * runs that it awaits itself. To learn which state an entity may be in, ScriptsBefore searches
 * against the flow for the nearest steps that set one, while CheckSpecialAction searches with the
 * flow for what follows. Entities come from the QuestSetting, so those out of the quest's reach
 * are not judged.
 */
using Zarn.EntitySystem;
using Zarn.Graphs;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Nodes.Conditions;

namespace Zarn.Tools.Checking;

/// <summary>Finds the steps that set or await a state in a way that its script cannot answer.</summary>
internal sealed class StateChecks(QuestSetting setting)
{
    /// <summary>
    /// Except for locks, Finishes accepts a state if its script, or a component on its node, hosts
    /// one of these. A new script that reports its finish has to be added, or steps that wait for
    /// it will be faulted.
    /// </summary>
    private static readonly Type[] _finishing =
    [
        typeof(SpecialAction), typeof(LockableState), typeof(ShowPrintsState), typeof(HidePrintsState), typeof(RotationState),
        typeof(StartDirector), typeof(FadeTimerNPC), typeof(SpiderGoToHowme), typeof(Vorobei), typeof(LemmingOutHollow),
        typeof(PolozGhostShow), typeof(WispNPCAppearState), typeof(WispNPCDissapearState), typeof(WispNPCGreatingsState),
        typeof(RewardWispTransition), typeof(WispSwampDeze1Lock), typeof(WispSwampDeze1Unlock), typeof(Wolf1Action),
        typeof(TestState),
    ];

    /// <summary>These take their time, and a load does not set them going again.</summary>
    private static readonly Type[] _startedOnce = [typeof(RotationState), typeof(Vorobei)];

    private static readonly Type[] _walking = [typeof(RunToPoint), typeof(PlayerFollower)];

    /// <param name="canLeave">The player can leave the location during this step.</param>
    public void Check(CanvasNode step, bool canLeave)
    {
        foreach (var change in step.StateChanges)
        {
            foreach (var entity in setting.InReach(change.EntityId, change.Guid))
            {
                var script = entity.Node.ScriptIn(change.EntitiesState);
                if (script.Hosts(typeof(SpecialAction))) CheckSpecialAction(step, entity);
                // Several ways can lead to this step, and a patrol as the last state on any one of
                // them is enough.
                if (script.Hosts(_walking) && ScriptsBefore(step, entity).Any(earlier => earlier.Hosts(typeof(NPCpatrol))))
                    step.Origin?.Fault("put a standing state between a patrol and one that walks");
            }
        }

        foreach (var wait in step.Conditions.OfType<EntityFinishStateCondition>()) CheckWait(wait, canLeave);

        foreach (var run in step.AwaitedRuns)
        {
            var entities = setting.InReach(run.EntityId, run.Guid);
            // One entity that can finish is enough. The test for an empty list is needed because
            // TrueForAll is true of no entities, and entities[0] would then fail.
            if (entities is not [] && entities.TrueForAll(entity => NeverFinishes(step, entity)))
                step.Origin?.Fault($"\"{entities[0].Name}\" is in a state that never reports its finish");
        }
    }

    private void CheckWait(EntityFinishStateCondition wait, bool canLeave)
    {
        if (setting.InReach(wait.EntityId, wait.Guid) is not [var first, ..] entities) return;

        var script = first.Node.ScriptIn(wait.EntityState);
        // A RotationState passes this first test, being in _finishing, and is then faulted by the
        // second if the player can leave, being in _startedOnce as well.
        if (!entities.Exists(entity => Finishes(entity.Node, script)))
            wait.Source?.Fault($"{wait.EntityState} never reports its finish");
        else if (canLeave && script.Hosts(_startedOnce))
            wait.Source?.Fault($"{wait.EntityState} does not start again if the player leaves: wait for it with \"run … wait\"");
    }

    private static void CheckSpecialAction(CanvasNode arming, Entity point)
    {
        // On each way the search ends at a wait or a change, whichever comes first. Arm, wait,
        // change passes because the wait ends that way; arm, dialog, change is faulted at the
        // change, unless it sets another special action.
        foreach (var step in arming.Following(until: step => Awaits(step, point) || step.ChangeOf(point) is not null))
        {
            if (step.ChangeOf(point) is { } change && !point.Node.ScriptIn(change.EntitiesState).Hosts(typeof(SpecialAction)))
                step.Origin?.Fault($"wait for the special action \"{point.Name}\" to finish before changing its state");
        }
    }

    private static bool Awaits(CanvasNode step, Entity entity) =>
        step.AwaitedRuns.Any(run => entity.IsNamed(run.EntityId, run.Guid))
        || step.Conditions.OfType<EntityStateCondition>().Any(wait => entity.IsNamed(wait.EntityId, wait.Guid));

    /// <summary>Where the quest has set no state, any of the entity's may be the one that is started.</summary>
    private static bool NeverFinishes(CanvasNode run, Entity entity) =>
        !(ScriptsBefore(run, entity) is [_, ..] known ? known : [.. entity.Node.Scripts]).Any(script => Finishes(entity.Node, script));

    /// <summary>The scripts of the states that the quest has last given to an entity, on the ways to a step.</summary>
    private static List<Type?> ScriptsBefore(CanvasNode step, Entity entity) =>
    [
        .. from earlier in step.Preceding(until: each => each.ChangeOf(entity) is not null)
           let change = earlier.ChangeOf(entity)
           where change is not null
           select entity.Node.ScriptIn(change.EntitiesState),
    ];

    /// <summary>
    /// A lock is judged only by whether its node reports leaving "Locked"; the list of finishing
    /// scripts is not consulted for it.
    /// </summary>
    private static bool Finishes(SceneNode node, Type? script) =>
        script.Hosts(typeof(LockState), typeof(LockHideState))
            ? node.ReportsExit("Locked")
            : node.Components.Select(placed => placed.GetType()).Append(script).Any(each => each.Hosts(_finishing));
}
