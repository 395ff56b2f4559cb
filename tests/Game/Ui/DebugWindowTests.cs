/*
 * Drives the debug windows by taps on a headless host and checks what they do to quests, windows,
 * energy, files and scenes. Every test opens its window through the base class, which lets it
 * settle, and then taps nodes of that window. The effects are read mostly from the services and
 * the host, so a button that only looks right still fails.
 */
using System.IO;
using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Energy;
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
        // Added in descending order, so the ascending rows come from the window's own sorting and
        // not from the order of insertion.
        foreach (var id in Enumerable.Reverse(ids))
            quests.Add(new() { QuestModel = { QuestId = id }, QuestData = { QuestId = id, IsRunnable = true } });

        var rows = Open<BaseWindow>(WindowId.QuestsDebugWindow).Node.GetAllInChildren<QuestChooser>();
        Assert.Equal(ids, rows.Select(row => row.QuestId));
        Tap("Pause");
        Assert.Equal("Quest is null!", Part("Quest").FindChild("Value")!.Require<Text>().Value);

        Host.Tap(rows[1]);
        Tap("Pause");
        Tap("Run");

        // The higher id was added first and is also rows[1], so the first pair is the tapped
        // quest. The earlier Pause, with nothing selected, changed neither.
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

    [Fact]
    public void TheEnergyButtonsChangeTheChosenCharacterWithinItsBounds()
    {
        Open<BaseWindow>(WindowId.DebugWindow);
        Tap("Vavi");
        Assert.Equal((EntityIDs.Vavi, true), (CurrentCharacterId, SwitchedWithFader));
        var service = Services.Resolve<EnergyController>();
        service.CurrentCharacterController = this;
        service.StopCounting();
        var energy = EnergyOf(EntityIDs.Vavi);

        // The steps build on each other. The last would take 90 missing to -10, but full energy
        // stops it at 0.
        foreach (var (button, missing) in new[] { ("-100", 100), ("-10", 110), ("+10", 100), ("+10", 90), ("+100", 0) })
        {
            Tap($"Energy {button}");
            Assert.Equal(missing, energy.EnergyToRecover);
        }
    }

    [Fact]
    public void TheOtherButtonsDumpTheRecordsAndLeadToAPlace()
    {
        Open<BaseWindow>(WindowId.DebugWindow);

        Tap("Dump saves");
        var settings = Assert.Single(Directory.GetFiles(Host.DataDirectory, "GAME_SETTINGS_*", SearchOption.AllDirectories));
        Assert.Contains("isMusicAvailable", File.ReadAllText(settings));

        // Host.Tap lets no extra time pass, so the wait can catch the Empty scene from the first
        // step on.
        Host.Tap(Part("Hub"));
        Host.StepUntil(() => Scenes.ActiveName == nameof(SceneId.Empty));
    }
}
