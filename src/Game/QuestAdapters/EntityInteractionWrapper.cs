/*
 * Switches the entities that match a quest condition on when it subscribes and off when it
 * unsubscribes, or a single one off once it has been interacted with. The inherited SetInteractive
 * handles the collider and the light, while the hint is handled here through
 * HintComponentController.
 */
using Zarn.EntitySystem.Models;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Nodes.Conditions;
using Zarn.Tarvel2.Controllers;

namespace Zarn.Tarvel2.Wrappers;

/// <summary>Shows the player which entities a quest waits for, and what to do with them.</summary>
public sealed class EntityInteractionWrapper : InteractivitySwitch, IEntityInteractionWrapper
{
    public void OnSubscribe(EntityInteractedCondition condition)
    {
        foreach (var entity in FindTargets(condition))
            ActivateInteracivity(entity, condition.InteractionType, condition.TapAmount, condition.DragTime);
    }

    public void OnUnsubscribe(EntityInteractedCondition condition) => FindTargets(condition).ForEach(DisableInteractivity);

    public void OnEntityInteracted(EntityFullModel model) =>
        DisableInteractivity(EntitiesController.GetEntityOnLocation(model.EntitiyGuid));

    /// <summary>
    /// Searched anew on each call and not remembered, so unsubscribing acts on the entities that
    /// match at that moment.
    /// </summary>
    private List<BaseEntityController> FindTargets(EntityInteractedCondition condition) =>
        EntitiesController.FindAllNamed(condition.EntityId, condition.Guid, condition.UseGuid);

    private void ActivateInteracivity(BaseEntityController entity, EntityInteractionType interactionType, int tapCount, float dragCount)
    {
        SetInteractive(entity, true);
        entity.IfAlive()?.Get<HintComponentController>()?.ActivateHint(interactionType, tapCount, dragCount);
    }

    private void DisableInteractivity(BaseEntityController? entity)
    {
        // Both steps pass over a null or dead entity, so one that is already gone changes nothing.
        SetInteractive(entity, false);
        entity.IfAlive()?.Get<HintComponentController>()?.DeactivateHint();
    }
}
