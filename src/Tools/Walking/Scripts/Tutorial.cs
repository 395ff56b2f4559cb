using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;

namespace Zarn.Tools.Walking.Scripts;

/// <summary>Quom's first morning, up to the opening of the portal.</summary>
public sealed class Tutorial() : Chapter(order: 10, SceneId.LOC_Tutorial, QuestIDs.QUEST7)
{
    public override void Play(Player player)
    {
        player.Listen(picture: "tutorial-hello");
        player.WalkTo("tutorial-clearing");
        player.WaitFor(QuestStages.QUEST7_Finish);
        player.Picture("tutorial-portal");
    }
}
