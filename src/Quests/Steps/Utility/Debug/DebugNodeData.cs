namespace Zarn.NodeQuestSystem.Data;

public enum DebugType { Log = 0, Warning = 1, Error = 2 }

/// <summary>A line for the log.</summary>
public sealed class DebugNodeData : QuestData
{
    public string DebugMessage = "";
    public DebugType DebugType;
}
