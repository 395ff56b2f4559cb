/*
 * Turns drag reports into progress on the owner's hint. A drag that starts on the owner begins the
 * sound and stops the decay, reports with movement add frame time through CountFrame, and letting
 * go pauses the sound and starts the decay. The progress, the goal and the hint flag are kept by
 * the base classes.
 */
namespace Zarn.Graphs;

/// <summary>Counts the frames in which a finger that came down on its owner moves, in whatever direction.</summary>
public sealed class ActionDragNonform : TimedGesture
{
    public ActionDragNonform()
    {
        OnDragStart(Grabbed);
        OnDrag(Dragged);
        OnDragEnd(Dropped);
        OnUiElementTouchUp(EndedOverInterface);
    }

    /// <summary>The movement of the last drag report.</summary>
    public Vector2 DeltaPos2 { get; set; }

    private void Grabbed(Gesture drag)
    {
        DeltaPos2 = drag.DeltaPosition;
        if (drag.Picked != Owner) return;

        Printing.Print(Owner, postfix: " Drag start");
        Engage();
    }

    private void Dragged(Gesture drag)
    {
        DeltaPos2 = drag.DeltaPosition;
        // Time is added, not distance: a resting finger adds nothing, and a fast one gains no more
        // than a slow one.
        if (NodeTree.Same(drag.Picked, Owner, reportNull: true) && IsHintActive && !DeltaPos2.IsNear(Vector2.Zero))
            CountFrame(EntityInteractionType.DragNonform, " Drag done");
    }

    private void Dropped(Gesture drag)
    {
        DeltaPos2 = drag.DeltaPosition;
        if (NodeTree.Same(drag.Picked, Owner, reportNull: true)) LetGo(decay: true);
    }

    private void EndedOverInterface()
    {
        Printing.Print(Owner, postfix: " Drag On UI");
        LetGo(decay: true);
    }
}

public sealed class ActionDragNonform_Component : TimedGestureHost<ActionDragNonform>
{
    public Vector2 DeltaPos2 { get => ExposedVariables.DeltaPos2; set => ExposedVariables.DeltaPos2 = value; }
}
