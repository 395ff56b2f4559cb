using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.UI;

namespace Zarn.NodeQuestSystem.QuestActions;

/// <summary>A placeholder that passes straight on.</summary>
public sealed class SimpleAction : SequentialAction<QuestData, ActionNode>
{
    protected override void Run(Quest quest)
    {
        Log.Info("Simple Action");
        FinishExecution();
    }
}

/// <summary>Passes on whichever of its two ways reaches it; it never waits for the other.</summary>
public sealed class AdderAction : SequentialAction<AdderData, AdderNode>
{
    protected override void Run(Quest quest)
    {
        Log.Info("Adder Action");
        FinishExecution();
    }
}

/// <summary>Passes on whichever way reaches it.</summary>
public sealed class AdvancedAdderAction : SequentialAction<AdvancedAdderData, AdvancedAdderNode>
{
    protected override void Run(Quest quest)
    {
        Log.Info("Advanced Adder Action");
        FinishExecution();
    }
}

/// <summary>Waits in scaled time. A pause does not stop the timer, and a resume starts another.</summary>
public sealed class DelayAction : SequentialAction<DelayQuestData, DelayNode>, IAsyncQuestAction
{
    public void OnAsyncOperationComplete() => FinishExecution();

    protected override void Run(Quest quest)
    {
        Log.Info("Delay Action");
        Timers.After(QuestData.Delay, OnAsyncOperationComplete);
    }
}

/// <summary>Writes the author's line to the log.</summary>
public sealed class DebugAction : SequentialAction<DebugNodeData, DebugNode>
{
    protected override string MissingNextWarning => "Can't get next node in ";

    protected override void Run(Quest quest)
    {
        Log.Info("Debug Action");
        if (!string.IsNullOrEmpty(QuestData.DebugMessage))
        {
            Action<string> write = QuestData.DebugType switch
            {
                DebugType.Warning => Log.Warning,
                DebugType.Error => Log.Error,
                _ => Log.Info,
            };
            write($"[DebugAction]: {QuestData.DebugMessage}");
        }

        FinishExecution();
    }
}

/// <summary>Sends nothing.</summary>
public sealed class SendStatisticsAction : SequentialAction<SendStatisticsData, SendStatisticsNode>
{
    protected override void Run(Quest quest) => FinishExecution();
}

/// <summary>Changes a location's music, for good.</summary>
public sealed class ChangePlaylistQuestAction : SequentialAction<ChangePlaylistQuestData, ChangePlaylistQuestNode>
{
    [Dependency]
    public IChangePlaylist ChangePlaylist { get; set; } = null!;

    protected override void Run(Quest quest)
    {
        Log.Info("ChangePlaylistQuestAction");
        ChangePlaylist.ChangePlaylist(QuestData.SceneId, QuestData.PlaylistName, checkCurrentScene: true);
        FinishExecution();
    }
}

/// <summary>Works windows, and waits neither for them nor for the player.</summary>
public sealed class WindowActQuestAction : SequentialAction<WindowActionsData, WindowActionsNode>
{
    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    protected override void Run(Quest quest)
    {
        Log.Info("Window Acts Action");
        if (QuestData.IsAllWindows)
        {
            UiController.DoAllWindowsAction(QuestData.AllWindowsAction);
        }
        else
        {
            foreach (var pair in QuestData.WindowIdActionPairs) UiController.DoWindowAction(pair.WindowAction, pair.WindowId);
        }

        FinishExecution();
    }
}
