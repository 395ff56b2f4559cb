using Zarn.EntitySystem.Models;

namespace Zarn.NodeQuestSystem;

/// <summary>Makes the entities that a quest waits for tappable, lit and hinted.</summary>
public interface IEntityInteractionWrapper
{
    /// <summary>That one entity stops being interactive.</summary>
    void OnEntityInteracted(EntityFullModel model);
}
