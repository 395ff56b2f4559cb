using Zarn.EntitySystem;
using Zarn.EntitySystem.Components;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.Nodes.Conditions;
using Zarn.NodeQuestSystem.QuestActions.Actions;
using Zarn.ScenesSystem;

namespace Zarn.Tools.Checking;

/// <summary>Finds the waits that could never end although all that they name exists.</summary>
/// <param name="canvas">The quest to look through.</param>
/// <param name="placed">The kinds of the entities in all scenes, by GUID.</param>
internal sealed class ConditionChecks(QuestSystemCanvasType canvas, ILookup<string, EntityIDs> placed)
{
    private SceneId? Location => Assets.Load<QuestModelKeeper>(QuestModelKeeper.AssetPath)?.Find(canvas.QuestId)?.SceneId;

    public void Run()
    {
        foreach (var container in canvas.Nodes.OfType<ComparatorNode>().SelectMany(node => node.QuestData.ConditionContainers))
        {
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

    private static EntityDataModel? Definition(EntityIDs kind) => kind == EntityIDs.None ? null : EntitySystemTools.GetDataModelById(kind);

    private static bool HasCheckpoint(QuestIDs quest, QuestStages stage) => QuestSystemChecker.QuestInResources.Exists(other =>
        other.QuestId == quest && other.Nodes.OfType<BaseQuestNode>().Select(QuestSystemChecker.StageOf).Contains(stage));

    private string? FindProblem(Condition condition) => condition switch
    {
        TriggerCondition trigger
            when Definition(KindOf(trigger.TriggerId, trigger.TriggerGuid)) is { EntityType: not EntityType.Trigger } other =>
            $"{other.EntityId} is no trigger",
        GoToPointCondition arrival when Definition(arrival.Waypoint) is not null
            && Waypoints.GetAnchors(arrival.Waypoint).ElementAtOrDefault(arrival.WaypointNumber) is null =>
            $"{arrival.Waypoint} has no anchor {arrival.WaypointNumber}",
        CollectItemsCondition collect => FindCollectProblem(collect),
        QuestChangeStageCondition { QuestStage: not QuestStages.None } awaited when !HasCheckpoint(awaited.QuestId, awaited.QuestStage) =>
            $"{awaited.QuestId} has no checkpoint {awaited.QuestStage}",
        WaitForSceneCondition wait when Location is not (null or SceneId.None) && Location != wait.SceneId =>
            $"a quest of {Location} is paused in {wait.SceneId}",
        _ => null,
    };

    private string? FindCollectProblem(CollectItemsCondition collect)
    {
        if (Location == SceneId.None) return "only a quest of a location can collect items";
        if (Definition(collect.ItemId)?.Components.Exists(part => part is OutlineComponent { OutlineSprite: not null }) == false)
            return $"{collect.ItemId} has no outline for its slots";

        var kind = KindOf(collect.ItemId, collect.Guid);
        return kind != EntityIDs.None && kind != collect.ItemId ? $"\"{collect.GameObjectName}\" is no {collect.ItemId}" : null;
    }

    private EntityIDs KindOf(EntityIDs kind, string guid) => guid is "" ? kind : placed[guid].FirstOrDefault();
}
