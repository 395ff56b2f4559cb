/*
 * Plays the Holmoles chapter across two quests. SearchTheBushes and LureTheBeesAway lead to the
 * kid and so to the end of QUEST13; FetchTheDrum then belongs to QUEST14, which ends once the drum
 * has been played and the light tapped. The bushes and the drum both need a friend's help, which
 * CallOn asks for. The helpers share only the player, and each starts from what the one before it
 * reached in the game.
 */
using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;

namespace Zarn.Tools.Walking.Scripts;

/// <summary>The lemming king's kid and the village's drum are found, and the dance brings out the second light.</summary>
public sealed class Holmoles() : Chapter(order: 50, SceneId.LOC_Holmoles, QuestIDs.QUEST13)
{
    public override void Play(Player player)
    {
        player.Listen(picture: "holmoles-arrival");
        player.WalkTo("holmoles-village");
        player.Listen(picture: "holmoles-king");
        player.Tap("Teal Burrow");
        player.Wait(0.8f);
        player.Picture("holmoles-knock");

        SearchTheBushes(player);
        LureTheBeesAway(player);
        player.WalkTo("holmoles-village");
        player.Listen(picture: "holmoles-kid-home");
        player.WaitFor(QuestStages.QUEST13_Finish);

        FetchTheDrum(player);
        player.Tap("holmoles-drum", times: 3);
        player.WaitFor("holmoles-king", "Dance");
        player.Wait(4);
        player.Picture("holmoles-dance");
        player.Listen(picture: "holmoles-light");
        player.Tap("holmoles-light");
        player.WaitFor(QuestStages.QUEST14_Finish);
        player.Picture("holmoles-portal");
    }

    private static void SearchTheBushes(Player player)
    {
        player.WalkTo("holmoles-bushes");
        player.Listen(picture: "holmoles-bushes");
        player.Wait(1);
        player.Picture("holmoles-rustling");
        // Each bush is followed by a dialog, and Listen returns only when that is over, so the
        // next gesture does not come while somebody still speaks.
        player.Swipe("holmoles-bush-1", times: 2);
        player.Listen(picture: "holmoles-acorn");
        player.Tap("holmoles-bush-2", times: 3);
        player.Listen(picture: "holmoles-hare");
        player.Drag("holmoles-bush-3", seconds: 2.8f);
        player.Listen(picture: "holmoles-owl");
        CallOn(player, EntityIDs.Bix, "holmoles-stamp");
    }

    private static void LureTheBeesAway(Player player)
    {
        player.WalkTo("holmoles-meadow");
        player.Listen(picture: "holmoles-bees");
        player.Tap("holmoles-spot-1");

        // The start of a drag moves the flower as well as a tap does.
        player.Swipe("holmoles-spot-2");
        player.Listen(picture: "holmoles-hive");
        player.Hold("holmoles-hive", seconds: 2);
        player.Tap("holmoles-kid");
        player.Listen(picture: "holmoles-kid");
    }

    private static void FetchTheDrum(Player player)
    {
        player.WalkTo("holmoles-oak");
        player.Listen(picture: "holmoles-heap");
        CallOn(player, EntityIDs.Duvudu, "holmoles-dig");
        player.Listen(picture: "holmoles-drum");
        player.Tap("holmoles-lost-drum");
        // Awaited before walking back, so that the village is not reached ahead of the quest.
        player.WaitFor(QuestStages.QUEST14_Stage3);
        player.WalkTo("holmoles-village");
    }

    /// <summary>Presses a special action's button as someone else, and chooses the friend that it asks for.</summary>
    private static void CallOn(Player player, EntityIDs friend, string point)
    {
        // The point's name serves as entity, goal of the walk and button. With "holmoles-dig" the
        // pictures are "holmoles-dig-button" before the press and "holmoles-dig" 2.5 seconds after
        // the choice.
        player.WaitFor(point, "Active");
        player.WalkTo(point);
        player.Wait(0.5f);
        player.Picture($"{point}-button");
        player.Press(point);
        player.Choose(friend);
        player.Wait(2.5f);
        player.Picture(point);
        // Returns only once the point is off, so the caller's next step does not overlap with the
        // friend's help.
        player.WaitFor(point, "Off");
    }
}
