namespace Zarn.Graphs;

/// <summary>From half a second after a finger lands on its owner, counts the frames in which the finger rests there.</summary>
public sealed class ActionTapHold : TimedGesture
{
    private const float SettleTime = 0.5f;

    private readonly Delay _settle;
    private bool _isHolding;

    public ActionTapHold()
    {
        OnTouchStart(Pressed);
        OnTouchDown(Held);
        OnTouchUp(_ => Released());
        OnUiElementTouchUp(Released);
        _settle = Add(new Delay(BeginHolding));
    }

    private void Pressed(Gesture touch)
    {
        if (touch.Picked == Owner && IsHintActive) _settle.In(SettleTime);
    }

    private void BeginHolding()
    {
        _isHolding = true;
        Engage();
    }

    private void Held(Gesture touch)
    {
        if (touch.Picked == Owner && IsHintActive && touch.DeltaPosition.IsNear(Vector2.Zero) && _isHolding)
            CountFrame(EntityInteractionType.TapHold, " Tap-hold done");
    }

    /// <summary>Any touch that ends anywhere is a release.</summary>
    private void Released()
    {
        _settle.Stop();
        LetGo(decay: IsHintActive);
        _isHolding = false;
    }
}

public sealed class ActionTapHold_Component : TimedGestureHost<ActionTapHold>;
