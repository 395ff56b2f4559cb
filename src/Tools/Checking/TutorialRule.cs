/*
 * Looks at the entities of the tutorial's scene: special actions must belong to Quom, and portals
 * go on to CheckPortal. A portal has to start shut, and after a quest step that opens it no
 * waiting step may come before the quest finishes.
 */
using Zarn.EntitySystem;
using Zarn.Graphs;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Models;

namespace Zarn.Tools.Checking;

/// <summary>No way leads back to the tutorial, so Quom can play it alone, and cannot leave it before its quest ends.</summary>
public sealed class TutorialRule : IContentRule
{
    public void Check(ContentPack pack)
    {
        var row = Assets.Load<ScenesModelKeeper>(ScenesModelKeeper.AssetPath)?.GetSceneModel(SceneId.LOC_Tutorial);
        foreach (var entity in pack.Scenes.GetValueOrDefault(row?.Scene ?? "")?.GetAllInChildren<Entity>(includeInactive: true) ?? [])
        {
            if (entity.Get<SpecialActionController>() is { BaseModel: SpecialActionModel { CharacterId: not EntityIDs.Quom } })
                entity.Node.Fault("must be Quom's, since the tutorial has no other character");
            if (entity.Get<PortalController>() is not null) CheckPortal(pack, entity);
        }
    }

    private static void CheckPortal(ContentPack pack, Entity portal)
    {
        if (!Shuts(portal.Node.FirstScript)) portal.Node.Fault("must start in a state that switches its collider off");

        // ChangeOf gives the last change that a step makes to the portal, so a step that opens and
        // shuts it again is not an opening.
        var openings = pack.Quests
            .Where(quest => new QuestSetting(pack, quest.QuestId).Location == SceneId.LOC_Tutorial)
            .SelectMany(quest => quest.Nodes)
            .Where(step => step.ChangeOf(portal) is { } change && !Shuts(portal.Node.ScriptIn(change.EntitiesState)));
        // Open, then finish passes; open, then a dialog that is waited for, then finish is faulted
        // at the dialog, where the search on that way ends.
        foreach (var step in openings.SelectMany(opening => opening.Following(until: step => step.Waits || step is FinishQuestNode)))
        {
            if (step.Waits) step.Origin?.Fault("the tutorial's portal is open while this step waits");
        }
    }

    private static bool Shuts(Type? script) => script.Hosts(typeof(ItemHideState), typeof(ColliderDisable));
}
