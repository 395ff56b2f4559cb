/*
 * Plays the cliffs chapter in four parts: the harz, the wolf, the gorge and the summit. Each part
 * starts where the last one left the quest and the player, so they cannot be swapped. Between
 * gestures the parts wait for a dialog, an entity's state or a quest stage. Act holds the steps
 * for pressing a special action, which the wolf and the gorge share.
 */
using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.UI;

namespace Zarn.Tools.Walking.Scripts;

/// <summary>The Harz, the wolf and Pirro's first flight, up to the last light.</summary>
public sealed class Cliffs() : Chapter(order: 70, SceneId.LOC_Cliffs, QuestIDs.QUEST18)
{
    public override void Play(Player player)
    {
        player.Listen(picture: "cliffs-arrival");
        TendTheHarz(player);
        ShooTheWolf(player);
        CrossTheGorge(player);
        HelpPirro(player);
    }

    private static void TendTheHarz(Player player)
    {
        player.WalkTo("cliffs-village");
        player.Wait(3.4f);
        player.Picture("cliffs-howl");
        player.Listen(picture: "cliffs-panic");
        player.Drag("cliffs-harz-1", seconds: 3);
        player.Tap("cliffs-harz-2", times: 4);
        for (var leaf = 1; leaf <= 3; leaf++)
        {
            player.Tap($"cliffs-leaf-{leaf}");
            if (leaf == 1) player.Picture("cliffs-leaves");
        }

        player.Tap("cliffs-harz-3");
        // The stage must be seen exactly: WaitFor compares for equality, so a later stage does not
        // count.
        player.WaitFor(QuestStages.QUEST18_Stage7);
        player.Wait(2);
        player.Picture("cliffs-gate");
    }

    private static void ShooTheWolf(Player player)
    {
        player.WalkTo("cliffs-pass");
        player.Listen(picture: "cliffs-tolvan");
        for (var cone = 1; cone <= 3; cone++) player.Tap($"cliffs-cone-{cone}");

        Act(player, "cliffs-throw");
        player.WaitFor("cliffs-wolf", "Hit");
        player.Wait(0.4f);
        player.Picture("cliffs-throw");
        // The second throw begins only after the quest has reached this stage; Act then waits for
        // its point to be active.
        player.WaitFor(QuestStages.QUEST18_Stage10);
        Act(player, "cliffs-throw");
        player.WaitFor(QuestStages.QUEST18_Finish);
    }

    private static void CrossTheGorge(Player player)
    {
        Act(player, "cliffs-topple");
        player.Choose(EntityIDs.Dadoror);
        player.WaitFor("cliffs-pillar", "Unlock");
        player.Wait(1.2f);
        player.Picture("cliffs-pillar");
        player.WalkTo(12, 0);
        player.Picture("cliffs-bridge");
        player.WalkTo(19, 0);
        player.Tap("Singing Crystals/Chime");
        player.Picture("cliffs-crystals");
    }

    private static void HelpPirro(Player player)
    {
        player.WalkTo("cliffs-summit");
        player.Listen(picture: "cliffs-pirro");
        player.Tap("cliffs-pirro");
        // A Listen hears out one dialog, so the wait and the picture of the first try fall between
        // this one and the next.
        player.Listen();
        player.Wait(1.2f);
        player.Picture("cliffs-first-try");
        player.Listen();
        player.Wait(1);
        player.Picture("cliffs-nest");
        player.Hold("cliffs-nest", seconds: 3);
        player.Swipe("cliffs-pirro", times: 3, toward: Vector2.UnitY);
        player.Listen(picture: "cliffs-flight");
        player.WaitFor(WindowId.GetItemScreenCrystall);
        // WaitFor takes the quest from the part of the stage's name before the underscore, so this
        // watches QUEST22, not the chapter's QUEST18.
        player.WaitFor(QuestStages.QUEST22_Finish);
        player.Picture("cliffs-way-home");
    }

    /// <summary>Presses a special action's button from the middle of the pass, where both are in view.</summary>
    private static void Act(Player player, string point)
    {
        // One name serves as entity, picture and button: "cliffs-throw" is awaited as Active,
        // pictured as "cliffs-throw-button" and then pressed.
        player.WaitFor(point, "Active");
        player.WalkTo(1.5f, -0.5f);
        player.Picture($"{point}-button");
        player.Press(point);
    }
}
