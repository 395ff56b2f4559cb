namespace Zarn.NodeQuestSystem.Data;

public enum CompareIntType { Bigger = 0, Less = 1, Equal = 2 }

/// <summary>A comparison of two constants, read as in "ValueToCompare is bigger than Value".</summary>
public sealed class SimpleComparatorData : QuestData
{
    public int Value;
    public int ValueToCompare;
    public CompareIntType CompareIntType;
}
