/*
 * Plays the tutorial from its first stage to the hub, walking the character up to each barrier
 * before making the gestures of the lessons there. Gestures use the wide Anywhere range, so a
 * target that cannot be reached from that spot fails the test. The waits for quest stages keep a
 * gesture from coming before its lesson, and the checks are the player's own steps.
 */
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tools.Walking;
using Zarn.UI;

namespace Zarn.Tests.Walking;

public sealed class TutorialTests
{
    /// <summary>Far enough that a gesture is made from where the character stands.</summary>
    private const float Anywhere = 50;

    [Fact]
    public void AChildWhoRunsUpToEveryBarrierHasEachLessonInView()
    {
        var options = new WalkOptions();
        using var run = new GameRun(options);
        new Player(run, options).Play(player =>
        {
            player.WaitFor(QuestStages.QUEST9_Stage1);
            player.WalkTo(0, -15.6f);
            player.Tap("tutorial-lily", from: Anywhere);

            player.WalkTo(-1, -2.8f);
            player.WaitFor(QuestStages.QUEST9_Stage5);
            player.Tap("tutorial-egg", times: 5, from: Anywhere);
            player.WaitFor(QuestStages.QUEST9_Stage6);
            player.Hold("tutorial-dandelion", seconds: 2, from: Anywhere);
            player.WaitFor(QuestStages.QUEST9_Stage7);
            player.Swipe("tutorial-grass", times: 2, toward: -Vector2.UnitX, from: Anywhere);

            player.WalkTo(0.8f, 5.2f);
            for (var berry = 1; berry <= 4; berry++) player.Tap($"tutorial-berry-{berry}", from: Anywhere);
            player.Drag("tutorial-snail", seconds: 3, from: Anywhere);

            player.WalkTo(0, 17.2f);
            player.Press("tutorial-push");
            // Waiting for Hide first makes sure that the Show that follows is a new one and not a
            // state left from before.
            player.WaitFor("tutorial-tree", "Hide");
            player.WaitFor("tutorial-tree", "Show");
            // The butterflies' node must remain but be empty, while the tracks' node must be gone
            // altogether.
            player.Expect(player.Game.Find("Shy butterflies")!.Children.Count == 0);
            player.Expect(player.Game.Find("Dewy tracks") is null);
            player.WaitFor(QuestStages.QUEST9_Stage13);

            // The portal opens around the child, who says no and can still take it afterwards.
            player.WalkTo(0.5f, 29.5f);
            player.Tap("tutorial-secret", from: Anywhere);
            player.WaitFor(WindowId.GoHUBConfirmScreen);
            player.Press(Key.Escape);
            player.WaitFor(QuestStages.QUEST9_Finish);
            player.GoTo(SceneId.LOC_Hub);
        });
    }
}
