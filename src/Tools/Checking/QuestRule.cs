using Zarn.EntitySystem;
using Zarn.EntitySystem.States;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.Nodes.Actions;
using Zarn.NodeQuestSystem.Nodes.Conditions;
using Zarn.UI.Model;

namespace Zarn.Tools.Checking;

/// <summary>Every quest passes the quest checker, and all that it names exists.</summary>
public sealed class QuestRule : IContentRule
{
    public void Check(ContentPack pack)
    {
        var placed = pack.Scenes.Values
            .SelectMany(scene => scene.GetAllInChildren<Entity>(includeInactive: true))
            .ToLookup(entity => entity.Guid, entity => entity.Kind);
        foreach (var canvas in pack.Assets<QuestSystemCanvasType>().Where(canvas => canvas.QuestId != QuestIDs.None))
        {
            CheckStructure(canvas);
            CheckEntities(canvas.References, placed);
            CheckWindowsAndTexts(canvas);
            new ConditionChecks(canvas, placed).Run();
            foreach (var node in canvas.Nodes.OfType<ActivateQuestNode>()) CheckActivation(node);
            foreach (var node in canvas.Nodes.OfType<ComparatorNode>()) CheckCollection(node);
        }
    }

    private static void CheckStructure(QuestSystemCanvasType canvas)
    {
        var heading = canvas.Origin?["quest"];
        if (!QuestSystemChecker.CheckQuestForUniquess(canvas.QuestId, out _, out var message)) heading?.Fault(message);
        if (!QuestSystemChecker.CheckQuestForExistanseInDb(canvas.QuestId, out _, out message)) heading?.Fault(message);
        if (!QuestSystemChecker.CheckSavesUniquenessInCanvas(canvas, out message)) heading?.Fault(message);
        if (!QuestSystemChecker.CheckNodeConnections(canvas, out message))
            QuestSystemChecker.FindLastOpenNode(canvas)?.Origin?.Fault($"{message}(nothing leads to this step, or nothing follows it)");
    }

    private static void CheckEntities(QuestReferences references, ILookup<string, EntityIDs> placed)
    {
        foreach (var (source, entity) in references.Entities)
        {
            if (entity.UseGuid && !placed.Contains(entity.Guid)) source.Fault($"no scene has an entity \"{entity}\"");
            if (!entity.UseGuid && EntitySystemTools.GetDataModelById(entity.Kind) is null)
                source.Fault($"the kind {entity} has no definition");
        }

        foreach (var (source, entity, state) in references.States)
        {
            if (KindOf(entity) is var kind and not EntityIDs.None && !HasState(kind, state))
                source.Fault($"{kind} has no state {state}");
        }

        EntityIDs KindOf(NamedEntity entity) => entity.UseGuid ? placed[entity.Guid].FirstOrDefault() : entity.Kind;
    }

    /// <summary>A kind without a definition is reported as that.</summary>
    private static bool HasState(EntityIDs kind, EntitiesStates state) =>
        EntitySystemTools.GetDataModelById(kind) is null || EntitySystemTools.GetEntityStates(kind).Contains(state);

    private static void CheckWindowsAndTexts(QuestSystemCanvasType canvas)
    {
        var windows = Assets.Load<UISystemModelKeeper>(UISystemModelKeeper.AssetPath)?.UiModels ?? [];
        foreach (var (source, window) in canvas.References.Windows)
        {
            if (!windows.Exists(row => row.WindowId == window)) source.Fault($"the window table has no {window}");
        }

        foreach (var (source, key) in canvas.References.TextKeys)
        {
            if (!canvas.LocalizationKeys.Contains(key)) source.Fault($"no text has the key \"{key}\"");
        }
    }

    private static void CheckActivation(ActivateQuestNode node)
    {
        var (quest, stage) = (node.QuestData.QuestToActivate, node.QuestData.QuestStage);
        if (QuestSystemChecker.QuestInResources.Find(canvas => canvas.QuestId == quest) is not { } other)
            node.Origin?.Fault($"no file describes {quest}");
        else if (node.QuestData.SelectStage && !other.Nodes.OfType<BaseQuestNode>().Select(QuestSystemChecker.StageOf).Contains(stage))
            node.Origin?.Fault($"{quest} has no checkpoint {stage}");
    }

    /// <summary>Until the stage moves on, any save would ask again for items that are gone.</summary>
    private static void CheckCollection(ComparatorNode node)
    {
        if (!node.QuestData.HasStorableData) return;

        foreach (var container in node.QuestData.ConditionContainers)
        {
            var collects = container.Conditions.Exists(condition => condition is IStorableCondition { IsStorable: true });
            var next = node.GetConnectedNode(node.DynamicPorts[container.ContainerCount]);
            if (collects && next is not CheckpointNode)
                next?.Origin?.Fault("after collecting, the next step must be \"save\" or \"finish\"");
        }
    }
}
