namespace Zarn.NodeQuestSystem;

/// <summary>Where a quest stands. Saves hold the numbers.</summary>
public enum QuestState { NotStarted = 0, InProgress = 1, Finished = 2 }
