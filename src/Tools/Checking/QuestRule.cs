/*
 * Runs each quest of the pack through its checks: the shape of its step graph first, then the
 * entities, states, windows and texts it refers to, then its conditions, and last the steps whose
 * kind has rules of its own. Check builds one QuestSetting per quest and hands it to CheckEntities
 * and ConditionChecks, which look up placed entities in it. Nothing is returned: a problem is
 * reported with Fault on the piece of the quest's source that caused it, and the checks carry on,
 * so one run can name several problems.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.States;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.Nodes.Actions;
using Zarn.NodeQuestSystem.Nodes.Conditions;
using Zarn.Tarvel2.MusicChange;
using Zarn.UI.Model;

namespace Zarn.Tools.Checking;

/// <summary>Every quest passes the quest checker, and all that it names exists.</summary>
public sealed class QuestRule : IContentRule
{
    public void Check(ContentPack pack)
    {
        foreach (var canvas in pack.Quests)
        {
            // The setting gathers the entities of every scene, so it is built once for a quest and
            // passed on.
            var setting = new QuestSetting(pack, canvas.QuestId);
            CheckStructure(canvas);
            CheckEntities(canvas.References, setting);
            CheckWindowsAndTexts(canvas);
            new ConditionChecks(canvas, setting).Run();
            foreach (var node in canvas.Nodes.OfType<ActivateQuestNode>()) CheckActivation(node);
            foreach (var node in canvas.Nodes.OfType<ComparatorNode>()) CheckCollection(node);
            foreach (var node in canvas.Nodes.OfType<GoToPointNode>()) CheckWalk(node);
            foreach (var node in canvas.Nodes.OfType<ChangePlaylistQuestNode>()) CheckPlaylist(node);
            foreach (var node in canvas.Nodes.OfType<SpawnEntityNode>()) CheckSpawn(node);
        }
    }

    private static void CheckStructure(QuestSystemCanvasType canvas)
    {
        // The first three checks speak of the quest as a whole, so their messages go to its
        // heading; a broken connection can be pinned to a step.
        var heading = canvas.Origin?["quest"];
        if (!QuestSystemChecker.CheckQuestForUniquess(canvas.QuestId, out _, out var message)) heading?.Fault(message);
        if (!QuestSystemChecker.CheckQuestForExistanseInDb(canvas.QuestId, out _, out message)) heading?.Fault(message);
        if (!QuestSystemChecker.CheckSavesUniquenessInCanvas(canvas, out message)) heading?.Fault(message);
        if (!QuestSystemChecker.CheckNodeConnections(canvas, out message))
            QuestSystemChecker.FindLastOpenNode(canvas)?.Origin?.Fault($"{message}(nothing leads to this step, or nothing follows it)");
    }

    private static void CheckEntities(QuestReferences references, QuestSetting setting)
    {
        foreach (var (source, entity) in references.Entities)
        {
            // Without a GUID the entity stands for its kind, and only the definition is looked up:
            // no scene has to hold one.
            if (!entity.UseGuid)
            {
                if (EntitySystemTools.GetDataModelById(entity.Kind) is null) source.Fault($"the kind {entity} has no definition");
            }
            else if (setting.Find(entity.Guid) is null)
            {
                source.Fault($"no scene has an entity \"{entity}\"");
            }
            else if (setting.InReach(entity.Kind, entity.Guid) is [] && !source.Words.Contains(SetEntityStateNode.AnywhereFlag))
            {
                // The whole game was searched first, so an entity that exists nowhere gets just
                // the message above. The AnywhereFlag word waives the location but not the
                // entity's existence. A quest whose location has no scene reaches every scene, so
                // this case does not arise there.
                source.Fault($"\"{entity}\" is not in {setting.Location}, where this quest runs");
            }
        }

        foreach (var (source, entity, state) in references.States)
        {
            // KindOf gives None for a GUID that no scene has, and the state is then not judged.
            if (setting.KindOf(entity.Kind, entity.Guid) is var kind and not EntityIDs.None && !HasState(kind, state))
                source.Fault($"{kind} has no state {state}");
        }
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
        // The stage counts only when the node selects one, and only once the quest itself is known
        // to have a file.
        if (QuestSystemChecker.QuestInResources.TrueForAll(canvas => canvas.QuestId != quest))
            node.Origin?.Fault($"no file describes {quest}");
        else if (node.QuestData.SelectStage && !QuestSystemChecker.HasCheckpoint(quest, stage))
            node.Origin?.Fault($"{quest} has no checkpoint {stage}");
    }

    private static void CheckSpawn(SpawnEntityNode node)
    {
        var kind = node.QuestData.EntityToSpawn;
        if (ContentPack.TemplateOf(kind) is null) node.Origin?.Fault($"{kind} has no template in a bundle to be spawned from");
    }

    private static void CheckWalk(GoToPointNode node)
    {
        if (ConditionChecks.FindAnchorProblem(node.QuestData.Waypoint, node.QuestData.WaypointNumber) is { } problem)
            node.Origin?.Fault(problem);
    }

    private static void CheckPlaylist(ChangePlaylistQuestNode node)
    {
        var (location, name) = (node.QuestData.SceneId, node.QuestData.PlaylistName);
        var music = MusicChangeTools.LoadKeeper()?.MusicChangeModels.Find(model => model.SceneId == location)?.DynamicSoundGroup;
        // A playlist in a bank of this folder will do for any location; otherwise the location's
        // own sound group must have it.
        var isEverywhere = Assets.LoadAll<SoundBank>(SoundBank.Folder).Exists(bank => bank.Playlists.ContainsKey(name));
        // Comparing with true makes a missing row or group count as having no such playlist.
        if (!isEverywhere && music?.Playlists.ContainsKey(name) != true) node.Origin?.Fault($"{location} has no playlist \"{name}\"");
    }

    /// <summary>Until the stage moves on, any save would ask again for items that are gone.</summary>
    private static void CheckCollection(ComparatorNode node)
    {
        if (!node.QuestData.HasStorableData) return;

        foreach (var container in node.QuestData.ConditionContainers)
        {
            var collects = container.Conditions.Exists(condition => condition is IStorableCondition { IsStorable: true });
            // ContainerCount serves as the index of the port through which this container leads
            // on.
            var next = node.GetConnectedNode(node.DynamicPorts[container.ContainerCount]);
            // Where no step follows, there is nothing to blame and nothing is reported here.
            if (collects && next is not CheckpointNode)
                next?.Origin?.Fault("after collecting, the next step must be \"save\" or \"finish\"");
        }
    }
}
