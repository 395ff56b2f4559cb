using Zarn.Tarvel2.Views;

namespace Zarn.Tarvel2.Controllers;

/// <summary>The root of a hint bubble. It keeps the counts and hands them to its view.</summary>
public class HintController : SceneObject
{
    private IHintView? _hintView;

    public EntityInteractionType InteractionType { get; private set; }

    public int MaxTapCount { get; private set; }

    public float MaxDragCount { get; private set; }

    public int CurrentTapCount { get; private set; }

    public float CurrentDragCount { get; private set; }

    /// <summary>Found on demand: a bubble made under an inactive entity is set up before its creation step.</summary>
    private IHintView? View => _hintView ??= Get<IHintView>();

    public void InitHint(EntityInteractionType interactionType, int maxTapCount, float maxDragCount)
    {
        (InteractionType, MaxTapCount, MaxDragCount) = (interactionType, maxTapCount, maxDragCount);
        View?.Init(interactionType, maxTapCount, maxDragCount);
    }

    public void SetHintVisible(bool isVisble) => View?.SetVisible(isVisble);

    public void SetCurrentCounts(int currentTapCount, float currentDragCount)
    {
        (CurrentTapCount, CurrentDragCount) = (currentTapCount, currentDragCount);
        View?.SetCurrentCounts(currentTapCount, currentDragCount);
    }
}
