/*
 * Walks the comparator steps of one quest and faults the source line of a condition that could not
 * come true in the quest's setting. Run drives it: it judges how a condition sits in its list,
 * then asks FindProblem, which picks a check by the condition's type and hands back a message, or
 * null if there is nothing to say. The setting resolves ids and guids to kinds and entities, and
 * gives the location that several checks depend on.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.Components;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.Nodes.Conditions;
using Zarn.NodeQuestSystem.QuestActions.Actions;
using Zarn.ScenesSystem;

namespace Zarn.Tools.Checking;

/// <summary>Finds the waits that could never end although all that they name exists.</summary>
internal sealed class ConditionChecks(QuestSystemCanvasType canvas, QuestSetting setting)
{
    private SceneId? Location => setting.Location;

    public void Run()
    {
        foreach (var container in canvas.Nodes.OfType<ComparatorNode>().SelectMany(node => node.QuestData.ConditionContainers))
        {
            // At most one fault comes from a condition: one that breaks the rule on storing is not
            // passed to FindProblem as well.
            foreach (var condition in container.Conditions)
            {
                // While the others are awaited, a save would hold this stage with its items used up.
                if (condition is IStorableCondition { IsStorable: true } && container.Conditions.Count > 1)
                    condition.Source?.Fault("collecting with \"save\" must be the only condition of its list");
                else if (FindProblem(condition) is { } problem)
                    condition.Source?.Fault(problem);
            }
        }
    }

    /// <summary>A kind without a definition is reported as that.</summary>
    public static string? FindAnchorProblem(EntityIDs waypoint, int number) =>
        Definition(waypoint) is not null && Waypoints.GetAnchors(waypoint).ElementAtOrDefault(number) is null
            ? $"{waypoint} has no anchor {number}"
            : null;

    /// <summary>
    /// None is answered here without a lookup, so callers can pass on an unresolved kind and get
    /// null, as for a kind that lacks a definition.
    /// </summary>
    private static EntityDataModel? Definition(EntityIDs kind) => kind == EntityIDs.None ? null : EntitySystemTools.GetDataModelById(kind);

    /// <summary>
    /// A guard that fails falls through to the last arm and so counts as no problem. That is how a
    /// trigger whose kind has no definition passes, and a wait for a scene in a quest without a
    /// location.
    /// </summary>
    private string? FindProblem(Condition condition) => condition switch
    {
        TriggerCondition trigger
            when Definition(setting.KindOf(trigger.TriggerId, trigger.TriggerGuid)) is { EntityType: not EntityType.Trigger } other =>
            $"{other.EntityId} is no trigger",
        GoToPointCondition arrival => FindAnchorProblem(arrival.Waypoint, arrival.WaypointNumber),
        EntityInteractedCondition interaction => FindGestureProblem(interaction),
        CollectItemsCondition collect => FindCollectProblem(collect),
        QuestChangeStageCondition { QuestStage: not QuestStages.None } awaited
            when !QuestSystemChecker.HasCheckpoint(awaited.QuestId, awaited.QuestStage) =>
            $"{awaited.QuestId} has no checkpoint {awaited.QuestStage}",
        WaitForSceneCondition wait when Location is not (null or SceneId.None) && Location != wait.SceneId =>
            $"a quest of {Location} is paused in {wait.SceneId}",
        _ => null,
    };

    private string? FindCollectProblem(CollectItemsCondition collect)
    {
        // SceneId.None is refused, but a null location goes on to the other checks.
        if (Location == SceneId.None) return "only a quest of a location can collect items";
        // The comparison with false matters: for an item without a definition the left side is
        // null, which is not equal to false, so the missing outline is not reported.
        if (Definition(collect.ItemId)?.Components.Exists(part => part is OutlineComponent { OutlineSprite: not null }) == false)
            return $"{collect.ItemId} has no outline for its slots";

        // With None there is nothing to compare, so a mismatch is reported only when some other
        // kind was resolved.
        var kind = setting.KindOf(collect.ItemId, collect.Guid);
        return kind != EntityIDs.None && kind != collect.ItemId ? $"\"{collect.GameObjectName}\" is no {collect.ItemId}" : null;
    }

    /// <summary>Only placed entities are looked at: a kind that has none may yet be spawned.</summary>
    private string? FindGestureProblem(EntityInteractedCondition wait)
    {
        // One entity with a reporting script is enough, even if the others in reach have none.
        var targets = setting.InReach(wait.EntityId, wait.Guid);
        if (targets is [] || targets.Exists(entity => GestureScripts.Reports(entity, wait.InteractionType))) return null;

        return $"no script of \"{(wait.UseGuid ? wait.GameObjectName : wait.EntityId)}\" reports {wait.InteractionType}";
    }
}
