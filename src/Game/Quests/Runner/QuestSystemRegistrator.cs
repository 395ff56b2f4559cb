/*
 * Fills the container with the quest database, as one ready instance, and with the action classes,
 * by type. Registrate has to run before the container is asked for them.
 */
using Zarn.NodeQuestSystem.QuestActions;
using Zarn.NodeQuestSystem.QuestActions.States;

namespace Zarn.NodeQuestSystem;

/// <summary>Registers the quest database, and the classes of which every quest gets objects of its own.</summary>
public static class QuestSystemRegistrator
{
    public static void Registrate(Container container)
    {
        // The asset is loaded during this call, so it must be available by then.
        container.RegisterInstance(Assets.Load<QuestModelKeeper>(QuestModelKeeper.AssetPath));

        // Given as types, so the container creates the objects itself. A new action class needs
        // its own line.
        container.RegisterType<SimpleAction>();
        container.RegisterType<AdderAction>();
        container.RegisterType<AdvancedAdderAction>();
        container.RegisterType<FinishAction>();
        container.RegisterType<StartAction>();
        container.RegisterType<DelayAction>();
        container.RegisterType<SaveStateAction>();
        container.RegisterType<WindowActQuestAction>();
        container.RegisterType<DebugAction>();
        container.RegisterType<SendStatisticsAction>();
        container.RegisterType<ChangePlaylistQuestAction>();
    }
}
