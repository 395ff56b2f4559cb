namespace Zarn.Tarvel2.Views;

/// <summary>The look of a hint bubble.</summary>
public interface IHintView
{
    void Init(EntityInteractionType interactionType, int maxTapCount, float maxDragCount);

    void SetCurrentCounts(int currentTapCount, float currentDragCount);

    void SetVisible(bool isVisible);
}
