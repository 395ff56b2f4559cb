using Zarn.NodeQuestSystem;
using Zarn.Tarvel2.UI;
using Zarn.UI;

namespace Zarn.Tests.Ui;

public sealed class DebugWindowTests : ScreenTest
{
    [Fact]
    public void TheQuestListIsInOrderAndItsControlsActOnTheSelectedQuest()
    {
        var quests = Services.Resolve<IQuestSystem>().Quests;
        var ids = Enum.GetValues<QuestIDs>().Order().TakeLast(2).ToList();
        foreach (var id in Enumerable.Reverse(ids))
            quests.Add(new() { QuestModel = { QuestId = id }, QuestData = { QuestId = id, IsRunnable = true } });

        var rows = Open<BaseWindow>(WindowId.QuestsDebugWindow).Node.GetAllInChildren<QuestChooser>();
        Assert.Equal(ids, rows.Select(row => row.QuestId));
        Tap("Pause");
        Assert.Equal("Quest is null!", Part("Quest").FindChild("Value")!.Require<Text>().Value);

        Host.Tap(rows[1]);
        Tap("Pause");
        Tap("Run");

        Assert.Equal([(true, true), (false, false)], quests.Select(quest => (quest.IsPaused, quest.IsCurrentlyRunning)));
    }

    [Fact]
    public void TheWindowListOpensTheParentGate()
    {
        var list = Open<WindowsDebugWindow>(WindowId.WindowsDebugWindow).WindowsDropdown;
        list.Value = list.Options.ToList().IndexOf(nameof(WindowId.ParentScreen));

        Tap("Open");

        Assert.Equal([WindowId.WindowsDebugWindow, WindowId.ParentScreen], Windows);
    }
}
