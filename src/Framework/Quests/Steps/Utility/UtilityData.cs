using Zarn.ScenesSystem;
using Zarn.UI;

namespace Zarn.NodeQuestSystem.Data;

/// <summary>How long a quest waits.</summary>
public sealed class DelayQuestData : QuestData
{
    /// <summary>Seconds of scaled time, whatever the tooltips say.</summary>
    public float Delay;
}

public enum DebugType { Log = 0, Warning = 1, Error = 2 }

/// <summary>A line for the log.</summary>
public sealed class DebugNodeData : QuestData
{
    public string DebugMessage = "";
    public DebugType DebugType;
}

/// <summary>The payload of a join of two ways.</summary>
public sealed class AdderData : QuestData;

/// <summary>The payload of a join of any number of ways.</summary>
public sealed class AdvancedAdderData : QuestData;

/// <summary>An event that is described and never sent.</summary>
public sealed class SendStatisticsData : QuestData
{
    public bool SendOnce = true;

    /// <summary>The keys, and last the value.</summary>
    public List<string>? EventKeys;

    public override QuestData Clone()
    {
        var copy = (SendStatisticsData)base.Clone();
        copy.EventKeys = EventKeys?.ToList();
        return copy;
    }
}

/// <summary>A location's new music.</summary>
public sealed class ChangePlaylistQuestData : QuestData
{
    public SceneId SceneId;
    public string PlaylistName = "";
}

/// <summary>What to do to some windows, or to all that are open.</summary>
public sealed class WindowActionsData : QuestData
{
    public List<WindowIdActionPair> WindowIdActionPairs = [];
    public bool IsAllWindows;
    public WindowAction AllWindowsAction;

    public override QuestData Clone()
    {
        var copy = (WindowActionsData)base.Clone();
        copy.WindowIdActionPairs = WindowIdActionPairs.ConvertAll(pair => pair.Clone());
        return copy;
    }
}
