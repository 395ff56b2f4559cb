namespace Zarn.NodeQuestSystem.Data;

/// <summary>The payload of a join of two ways.</summary>
public sealed class AdderData : QuestData;

/// <summary>The payload of a join of any number of ways.</summary>
public sealed class AdvancedAdderData : QuestData;
