/*
 * Tours the test glade and checks that its exhibits and example quest react. Play collects the log
 * from the start, since VisitExhibits reads many answers from it through the awaitPrint callback,
 * and Play itself looks there for the guest after the picnic. StartQuest opens two debug windows
 * and leaves them open; HavePicnic hears the invitation and closes them before it walks on. The
 * order of the calls is therefore fixed.
 */
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.UI;

namespace Zarn.Tools.Walking.Scripts;

/// <summary>Through the debug window into the test glade: along its exhibits, through its example quest, and home.</summary>
public static class Glade
{
    public static void Play(Player player)
    {
        // Many of the exhibits answer only in the log.
        HashSet<string> log = [];
        // Keeps the first line of each message, so "Graph: string = Works" followed by further
        // lines is stored as just that. Nothing is removed, so a print that came before its wait
        // still counts.
        Log.Received += entry => log.Add(entry.Message.Split('\n')[0]);
        // The whole line must match, within 5 seconds of game time. The last argument names the
        // step by the text, where the default would show the source of the lambda.
        void AwaitPrint(string text) => player.WaitUntil(() => log.Contains($"Graph: string = {text}"), 5, $"a script prints {text}");

        player.WaitFor(SceneId.LOC_Tutorial);
        new Tutorial().Play(player);
        OpenDebugWindow(player);
        player.Press("locGladeBtn");
        player.WaitFor(SceneId.LOC_ExampleQuest1);
        player.Wait(1);
        player.Picture("glade-arrival");

        VisitExhibits(player, AwaitPrint);
        StartQuest(player);
        HavePicnic(player);
        player.Expect(log.Any(line => line.Contains("The guest came by the path")));

        player.WalkTo("glade-portal");
        player.Press("okBtn");
        player.WaitFor(SceneId.LOC_Hub);
    }

    private static void VisitExhibits(Player player, Action<string> awaitPrint)
    {
        // Checked before the bud is tapped, as the lamp is awaited in Green afterwards.
        player.Expect(player.Game.StateOf("glade-lamp") == "Red");
        awaitPrint("Active");
        player.Tap("Bell");
        awaitPrint("Check");
        player.Picture("glade-bell");

        player.Tap("glade-bud");
        player.WaitFor("glade-bud", "Show");
        player.WaitFor("glade-lamp", "Green");

        player.Tap("glade-book");
        awaitPrint("Bix Taped");
        player.Picture("glade-book");
        player.Tap("Book Button");
        awaitPrint("Test Entity Start");
        awaitPrint("Works");

        // Her line has no voice, so it stays until it is skipped.
        player.Tap("Marnoa Button");
        player.Wait(1.5f);
        player.Picture("glade-marnoa");
        player.Press("Skip");
        awaitPrint("DialogSystemWorks");

        player.Tap("Hare Button");
        awaitPrint("GoToPointWorks");
        // A missing hare fails this too, as comparing null with 15 gives false.
        player.Expect(player.Game.Find("glade-hare")?.Position.X > 15);
        player.WalkTo(14, -7);
        player.Picture("glade-hare");

        player.WalkTo(22, -7);
        player.Press(Key.K);
        player.Expect(SceneNode.Roots.Any(node => node.Name.StartsWith("CubeSpawn", StringComparison.Ordinal)));
        player.Expect(player.Game.Find("Graphics/Star") is not null && player.Game.Find("Graphics2") is null);
        player.Picture("glade-switches");
    }

    private static void StartQuest(Player player)
    {
        player.WalkTo(-10, -7);
        OpenDebugWindow(player);
        player.Press("questsButton");
        player.WaitFor(WindowId.QuestsDebugWindow);
        player.Press("Quest ID: QUEST1");
        player.Press("setActive");
    }

    private static void HavePicnic(Player player)
    {
        player.WaitFor(WindowId.DialogWindow);
        player.Listen(picture: "glade-invitation");
        player.WaitFor(WindowId.QuestsDebugWindow);
        // One press for each of the two debug windows that StartQuest opened.
        player.Press("closeBtn");
        player.Press("closeBtn");

        player.WalkTo("glade-picnic");
        player.Picture("glade-picnic");
        for (var i = 0; i < 3; i++) player.Tap("Mushroom");
        player.WaitFor(QuestStages.QUEST1_Finish);
        player.WaitFor(QuestStages.QUEST2_Finish);
        player.Expect(player.Game.Find("glade-cover") is null);
        player.Picture("glade-pie");
    }

    private static void OpenDebugWindow(Player player)
    {
        player.WaitUntil(() => player.Game.Obstacle is null);
        player.Press(Key.F1);
        player.WaitFor(WindowId.DebugWindow);
    }
}
