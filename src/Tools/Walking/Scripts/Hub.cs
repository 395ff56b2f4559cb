using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;

namespace Zarn.Tools.Walking.Scripts;

/// <summary>The first visit to the home tree, up to the opening of the first exit.</summary>
public sealed class Hub() : Chapter(order: 20, SceneId.LOC_Hub, QuestIDs.QUEST23)
{
    public override void Play(Player player)
    {
        player.Listen(picture: "hub-welcome");
        player.WaitFor(QuestStages.QUEST23_Finish);
        player.Picture("hub");
    }
}
