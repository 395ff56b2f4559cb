using Zarn.UI;

namespace Zarn.NodeQuestSystem.Data;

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
