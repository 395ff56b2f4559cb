/*
 * Tells the container how to supply what quests are built from: one shared QuestModelKeeper, and
 * types to be resolved as they are needed. It has to run before quests are built, because
 * QuestSystem depends on that keeper and its AddAction asks the container for the type that a
 * node's GetActionType names. If that gives no action, the quest is built without that node and an
 * error is logged.
 */
using Zarn.NodeQuestSystem.Nodes.Conditions;
using Zarn.NodeQuestSystem.QuestActions;
using Zarn.NodeQuestSystem.QuestActions.Actions;
using Zarn.NodeQuestSystem.QuestActions.EntitySystem;
using Zarn.NodeQuestSystem.QuestActions.States;

namespace Zarn.NodeQuestSystem;

/// <summary>Registers the quest database, and the classes of which every quest gets objects of its own.</summary>
public static class QuestSystemRegistrator
{
    public static void Registrate(Container container)
    {
        container.RegisterInstance(Assets.Load<QuestModelKeeper>(QuestModelKeeper.AssetPath));

        // Registered by type because Init stores the node and its payload in the action: with a
        // shared object, the next node initialized would push out the one before.
        container.RegisterType<SimpleAction>();
        container.RegisterType<AdderAction>();
        container.RegisterType<AdvancedAdderAction>();
        container.RegisterType<SimpleComparatorAction>();
        container.RegisterType<FinishAction>();
        // Without its StartAction a quest has no entry for QuestStages.None, and
        // InvokeQuestExecution gives up with an error.
        container.RegisterType<StartAction>();
        container.RegisterType<GoToPointAction>();
        container.RegisterType<ComparatorAction>();
        container.RegisterType<DelayAction>();
        container.RegisterType<DialogShowAction>();
        container.RegisterType<SetLastDialogDefaultPositionAction>();
        // Also the entry at which a quest resumes from a stage saved on the way.
        container.RegisterType<SaveStateAction>();
        container.RegisterType<SpawnEntityAction>();
        container.RegisterType<WindowActQuestAction>();
        container.RegisterType<SetEntityStateAction>();
        container.RegisterType<ActivateQuestAction>();
        container.RegisterType<StartEntityStateExecutionAction>();
        container.RegisterType<KillEntityAction>();
        container.RegisterType<DebugAction>();
        container.RegisterType<SendStatisticsAction>();
        container.RegisterType<ChangePlaylistQuestAction>();

        container.RegisterType<ContainerController>();
        container.RegisterType<GoToPointConditionController>();
        container.RegisterType<CollectItemConditionController>();
        container.RegisterType<EntityInteractedConditionController>();
        container.RegisterType<EntityEnterTriggerCountConditionController>();
        container.RegisterType<EntityChangeStateConditionController>();
        container.RegisterType<TriggerStayConditionController>();
        container.RegisterType<WaitForSceneConditionController>();
        container.RegisterType<SimpleConditionController>();
        container.RegisterType<KillEntityConditionController>();
        container.RegisterType<QuestChangeStageConditionController>();
        container.RegisterType<EntityFinishStateConditionController>();
        container.RegisterType<WindowActionConditionController>();
    }
}
