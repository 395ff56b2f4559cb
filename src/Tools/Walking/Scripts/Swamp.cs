/*
 * Plays the swamp chapter in five parts, which Play runs in a fixed order, as each begins where
 * the last left the player and the quest. A part walks to its place, hears the dialog there, does
 * its gestures and waits for the state or dialog that shows they worked. CallFriend is shared by
 * the stream and the brambles, where a friend must help.
 */
using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.UI;

namespace Zarn.Tools.Walking.Scripts;

/// <summary>Along Bix's tracks, past the beaver, the frogs, the snake and the spider, to Bix and the first light.</summary>
public sealed class Swamp() : Chapter(order: 30, SceneId.LOC_Swamp, QuestIDs.QUEST10)
{
    public override void Play(Player player)
    {
        player.Listen(picture: "swamp-arrival");
        HelpTheBeaver(player);
        CrossTheStream(player);
        HelpTheSnake(player);
        HelpTheSpider(player);
        FreeTheLight(player);
    }

    private static void HelpTheBeaver(Player player)
    {
        player.WalkTo("swamp-lodge");
        player.Listen(picture: "swamp-beaver");
        player.Tap("swamp-mint-1");
        player.Picture("swamp-mint");
        player.Tap("swamp-mint-2");
        player.Tap("swamp-mint-3");
        player.Tap("swamp-mint-4");
        // Unlock confirms that the mints have had their effect, before the next dialog is awaited.
        player.WaitFor("swamp-log", "Unlock");
        player.Listen(picture: "swamp-log");
    }

    private static void CrossTheStream(Player player)
    {
        player.WalkTo("swamp-bank");
        player.Listen(picture: "swamp-frogs");
        player.Tap("swamp-frog-1", from: 5);
        player.Tap("swamp-frog-2", from: 5);
        player.Tap("swamp-frog-3", from: 6);
        // CallFriend does not wait for its point to become active, so its callers do.
        player.WaitFor("swamp-call-hummocks", "Active");
        CallFriend(player, "swamp-call-hummocks", EntityIDs.Vavi);
        player.WaitFor("swamp-hummocks", "Unlock");
        player.Listen(picture: "swamp-hummocks");
    }

    private static void HelpTheSnake(Player player)
    {
        player.WalkTo("swamp-glade");
        player.Listen(picture: "swamp-heaps");
        // The snake must still be hidden before the first heap is tapped. Expect looks once and
        // does not wait.
        player.Expect(player.Game.StateOf("swamp-snake") == "Hide");
        player.Tap("swamp-heap-1");
        player.Wait(1);
        player.Picture("swamp-snake-trail");
        player.Tap("swamp-heap-2");
        player.Tap("swamp-heap-3");
        player.Listen(picture: "swamp-snake");
        player.Drag("swamp-snake", seconds: 3);
        player.WaitFor("swamp-skin", "Show");
        player.Wait(1.2f);
        player.Picture("swamp-skin");
        // The part ends only in this state, so the walk to the spider does not begin earlier.
        player.WaitFor("swamp-snake", "Dialog2");
    }

    private static void HelpTheSpider(Player player)
    {
        player.WalkTo("swamp-nook");
        player.Listen(picture: "swamp-spider");
        player.Tap("swamp-spider", times: 3);
        player.WaitFor("swamp-spider", "Patrol");
        player.Picture("swamp-web");
    }

    private static void FreeTheLight(Player player)
    {
        player.WalkTo("swamp-pool");
        player.Listen(picture: "swamp-bix");
        player.WaitFor("swamp-clear-brambles", "Active");
        CallFriend(player, "swamp-clear-brambles", EntityIDs.Deze);
        player.WaitFor("swamp-brambles", "Unlock");
        player.Listen(picture: "swamp-light");
        player.WaitFor(WindowId.PurchaseScreenBix);
        player.Press("okButton");
        // The chapter is built on QUEST10 but ends with QUEST11, the quest that WaitFor reads from
        // this name.
        player.WaitFor(QuestStages.QUEST11_Finish);
        player.Picture("swamp-way-home");
    }

    private static void CallFriend(Player player, string point, EntityIDs friend)
    {
        // With "swamp-call-hummocks" the one name is the goal of the walk, the picture and the
        // button; the friend is chosen after the press.
        player.WalkTo(point);
        player.Wait(0.3f);
        player.Picture(point);
        player.Press(point);
        player.Choose(friend);
    }
}
