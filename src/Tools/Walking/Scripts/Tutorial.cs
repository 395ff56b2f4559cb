/*
 * Drives a player through the tutorial as one fixed sequence of gestures, waits and pictures. Play
 * runs from top to bottom without branching, and Look is the step it repeats between gestures:
 * wait for a quest stage, listen, take a picture. The calls have to keep the order of the quest's
 * stages, because each wait names the stage that must be reached before the next gesture makes
 * sense.
 */
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;

namespace Zarn.Tools.Walking.Scripts;

/// <summary>Quom's first morning: every gesture once, up to the opening of the portal.</summary>
public sealed class Tutorial() : Chapter(order: 10, SceneId.LOC_Tutorial, QuestIDs.QUEST9)
{
    public override void Play(Player player)
    {
        player.Listen(picture: "tutorial-hello");
        Look(player, QuestStages.QUEST9_Stage1, "walk");
        player.Tap("Bouncer", from: 6);
        player.WalkTo("tutorial-first-steps");
        Look(player, QuestStages.QUEST9_Stage2, "footprints");
        player.Tap("tutorial-bud-path", from: 5);
        player.WaitFor("tutorial-bud-path", "Show");
        player.WalkTo("tutorial-bank");
        Look(player, QuestStages.QUEST9_Stage3, "lily");
        player.Tap("tutorial-frog", from: 6);
        player.Tap("tutorial-lily");
        Look(player, QuestStages.QUEST9_Stage4, "lily-open");

        player.WalkTo("tutorial-meadow");
        Look(player, QuestStages.QUEST9_Stage5, "egg");
        player.Tap("tutorial-egg", times: 5);
        Look(player, QuestStages.QUEST9_Stage6, "dandelion");
        player.Hold("tutorial-dandelion", seconds: 2);
        Look(player, QuestStages.QUEST9_Stage7, "grass");
        player.Swipe("tutorial-grass", times: 2);
        // This stage is only awaited, without Look, so no line is heard and no picture taken
        // before the walk to the berries.
        player.WaitFor(QuestStages.QUEST9_Stage8);

        player.WalkTo("tutorial-berry-patch");
        player.Listen(picture: "tutorial-berries");
        player.Wait(1);
        player.Picture("tutorial-gathering");
        // The berries are found by number, tutorial-berry-1 to tutorial-berry-4, and tapped in
        // that order.
        for (var berry = 1; berry <= 4; berry++) player.Tap($"tutorial-berry-{berry}");
        Look(player, QuestStages.QUEST9_Stage10, "snail");
        player.Drag("tutorial-snail", seconds: 2.3f);
        Look(player, QuestStages.QUEST9_Stage11, "bridge");

        player.WalkTo("tutorial-rocks");
        Look(player, QuestStages.QUEST9_Stage12, "boulder");
        player.Tap("Hare", from: 6);
        player.Press("tutorial-push");
        player.WaitFor("tutorial-boulder", "Unlock");
        player.Wait(0.5f);
        player.Picture("tutorial-push");
        Look(player, QuestStages.QUEST9_Stage13, "sparrows");

        player.WalkTo("tutorial-hilltop");
        player.Wait(0.8f);
        player.Picture("tutorial-take-off");
        Look(player, QuestStages.QUEST9_Stage14, "secret");
        player.Tap("tutorial-secret");
        // Waiting for the finish here keeps the last picture from being taken before the quest is
        // done.
        player.WaitFor(QuestStages.QUEST9_Finish);
        player.Wait(1);
        player.Picture("tutorial-portal");
    }

    /// <summary>Hears the wisp's line at a checkpoint, and takes a picture of what it asks for.</summary>
    private static void Look(Player player, QuestStages stage, string picture)
    {
        // The wait comes first, so that what is heard and pictured belongs to this stage and not
        // to the one before.
        player.WaitFor(stage);
        player.Listen();
        player.Wait(1);
        // The prefix is added here: "lily" becomes "tutorial-lily". Direct calls to Picture in
        // Play pass the whole name.
        player.Picture($"tutorial-{picture}");
    }
}
