namespace Zarn.Tarvel2.Controllers;

/// <summary>Shows the player what to do with an entity, and how far that has got.</summary>
public interface IHintComponentController
{
    event Action? HintActivated;

    event Action? HintDeactivated;

    EntityInteractionType InteractionType { get; }

    int MaxTapCount { get; }

    float MaxDragTime { get; }

    void ActivateHint(EntityInteractionType interactionType, int maxTapCount, float maxDragTime);

    void DeactivateHint();

    void SetHintVisible(bool isVisible);

    void SetCurrentCounts(int curTapCount, float curDragCount);
}
