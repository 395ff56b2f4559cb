using Zarn.EntitySystem.Models;
using Zarn.NodeQuestSystem.Nodes.Conditions;

namespace Zarn.NodeQuestSystem;

/// <summary>Makes the entities that a quest waits for tappable, lit and hinted.</summary>
public interface IEntityInteractionWrapper
{
    /// <summary>Every entity that the condition names becomes interactive.</summary>
    void OnSubscribe(EntityInteractedCondition condition);

    /// <summary>The same entities stop being interactive.</summary>
    void OnUnsubscribe(EntityInteractedCondition condition);

    /// <summary>That one entity stops being interactive.</summary>
    void OnEntityInteracted(EntityFullModel model);
}
