using EngineUi.Localization;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.UI;

namespace Zarn.Tools.Walking.Scripts;

/// <summary>Home from the swamp: the blue light is woken, and the way to the hills opens.</summary>
public sealed class FirstLight() : Chapter(order: 40, SceneId.LOC_Hub, QuestIDs.QUEST24)
{
    public override void Play(Player player)
    {
        player.WaitFor("hub-bix", "Patrol");
        player.WaitUntil(() => player.Game.Obstacle is null);
        player.Wait(1);
        player.Picture("hub-first-ember");
        player.Tap("hub-light-swamp");
        player.WaitFor(QuestStages.QUEST24_Finish);
        player.Wait(1.5f);
        player.Picture("hub-first-light");
    }
}

/// <summary>Home from the hills: the golden light is woken, and the way to the cliffs opens.</summary>
public sealed class SecondLight() : Chapter(order: 60, SceneId.LOC_Hub, QuestIDs.QUEST25)
{
    public override void Play(Player player)
    {
        player.Tap("hub-light-holmoles");
        player.WaitFor(QuestStages.QUEST25_Finish);
        player.Wait(1.5f);
        player.Picture("hub-second-light");
    }
}

/// <summary>Home from the cliffs: the last light, the feast, and the question for the grown-ups.</summary>
public sealed class Finale() : Chapter(order: 80, SceneId.LOC_Hub, QuestIDs.QUEST26)
{
    public override void Play(Player player)
    {
        player.Tap("hub-light-cliffs");
        player.Listen(picture: "finale-bloom");
        player.Listen(picture: "finale-thanks");
        player.WaitFor(WindowId.HUB);
        player.Picture("finale-dance");
        player.Wait(6);
        player.Picture("finale-fireworks");
        player.Listen(picture: "finale-end");
        player.WaitFor(QuestStages.QUEST26_Finish);

        player.WaitUntil(() => player.Game.Find(nameof(AlertBox)) is not null);
        player.Picture("rating");

        // It is asked only once, so a restart after the last save takes the question away.
        player.WaitUntil(() => !player.Game.IsStoring);
        if (player.Game.Find(nameof(AlertBox)) is not null)
        {
            player.Press(Localization.Get("RATING_YES")!);
            player.Picture("rating-request");
            player.Press(Localization.Get("RATING_LATER")!);
        }

        player.Picture("hub-in-bloom");
    }
}
