/*
 * Plays the first visit home: the welcome and QUEST23, then a tour of things to touch there,
 * ending with AskForBix at the character choice. The story comes first, because the checks on Bix
 * and the exit look at the state that holds once the quest is finished.
 */
using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.UI;

namespace Zarn.Tools.Walking.Scripts;

/// <summary>The first visit to the home tree, up to the opening of the first exit.</summary>
public sealed class Hub() : Chapter(order: 20, SceneId.LOC_Hub, QuestIDs.QUEST23)
{
    public override void Play(Player player)
    {
        player.WaitFor(WindowId.HUBPresent);
        player.WaitFor("hub-wisp", "Appear");
        player.Picture("hub-flight");
        player.Listen(picture: "hub-welcome");
        player.Tap("hub-marnoa");
        player.Listen(picture: "hub-marnoa");
        player.WaitFor(QuestStages.QUEST23_Finish);
        player.Expect(player.Game.StateOf("hub-bix") == "Hide");
        player.Expect(player.Game.StateOf("hub-exit-holmoles") == "Unactive");

        player.Tap("hub-wisp");
        player.WaitFor(WindowId.WispScreen);
        player.Press(Key.Escape);
        player.Picture("hub");

        player.Zoom(1);
        player.Pan(new(0.5f, 0.1f), new(0.3f, 0.7f));
        player.Tap("Swing");
        player.Drag("hub-vavi", seconds: 1.5f);
        player.Picture("hub-close");
        player.Zoom(-1);
        AskForBix(player);
    }

    private static void AskForBix(Player player)
    {
        player.Press("selectCharacterButton");
        player.TurnTo(EntityIDs.Bix);
        player.Press("bixInfoButton");
        player.WaitFor(WindowId.AlertWindow);
        player.Press("closeBtn");
        // Boot presses Escape soon after this chapter and waits for the quit question, so no
        // window may stay open here.
        player.Press(Key.Escape);
    }
}
