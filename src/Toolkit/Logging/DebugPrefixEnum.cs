/// <summary>The topics whose log lines can be switched on in the prefix asset.</summary>
public enum DebugPrefixEnum { QuestStatesEditor = 0, UIController = 1, ScenesSystemController = 2 }
