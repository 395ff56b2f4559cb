namespace Zarn.Graphs;

/// <summary>Lets the player pet a character: it purrs while it is stroked, and turns to greet the camera at a double tap.</summary>
public sealed class CharInteractiveController : GraphLogic
{
    private const string PurrFlag = "Action1Hold";
    private const float TurnTime = 0.1f;

    private readonly GraphListener _doubleTaps;
    private readonly LookAt _turn;
    private SceneNode? _camera;

    public CharInteractiveController()
    {
        OnDragStart(StartStroke);
        OnDragEnd(_ => EndStroke());
        OnUiElementTouchUp(EndStroke);
        _doubleTaps = OnDoubleTap(Greet).On(() => TouchCollider);
        OnAnimatorStateEnter(FollowAnimation);
        OnGraphEnable(() => _camera = SceneNode.FindByTag(Camera.MainTag));
        _turn = Add(new LookAt { Lock = LookAt.LockAxis.Y });
    }

    public string PurrSnd { get; set; } = "";

    public string GreatingsSound { get; set; } = "";

    /// <summary>The node to touch. The character's animation switches its collider.</summary>
    public SceneNode? TouchCollider { get; set; }

    /// <summary>When false, strokes are ignored; double taps still greet.</summary>
    public bool Purring { get; set; } = true;

    private void StartStroke(Gesture drag)
    {
        if (!Purring || !NodeTree.Same(drag.Picked, ReadTouchCollider(), reportNull: true)) return;

        AnimatorInputs.SetBool(PurrFlag, true, Owner);
        SoundNodes.PlaySound(PurrSnd, at: Owner);
    }

    /// <summary>Any drag that ends anywhere ends the stroke.</summary>
    private void EndStroke()
    {
        if (!Purring) return;

        AnimatorInputs.SetBool(PurrFlag, false, Owner);
        Sound.Stop(PurrSnd);
    }

    private void Greet(Gesture doubleTap)
    {
        if (!NodeTree.Same(doubleTap.Picked, ReadTouchCollider(), reportNull: true)) return;

        _turn.In(Owner, _camera, TurnTime);
        AnimatorInputs.SetTrigger("Greating", Owner);
        SoundNodes.PlaySound(GreatingsSound, at: Owner);
    }

    private void FollowAnimation(string enteredId)
    {
        if (enteredId is not ("PurrActive" or "PurrUnactive")) return;

        var isTouchable = enteredId == "PurrActive";
        if (isTouchable) Sound.Stop(GreatingsSound);
        ComponentSwitches.Turn<Collider>(isTouchable, ReadTouchCollider());
        Printing.Print(Owner, postfix: isTouchable ? " Interactive collider on" : " Interactive collider off");
    }

    /// <summary>Reading the variable moves the double-tap listener to the node that it names now.</summary>
    private SceneNode? ReadTouchCollider()
    {
        _doubleTaps.Rebind();
        return TouchCollider;
    }
}

public sealed class CharInteractiveController_Component : GraphHost<CharInteractiveController>
{
    public string PurrSnd { get => ExposedVariables.PurrSnd; set => ExposedVariables.PurrSnd = value; }
    public string GreatingsSound { get => ExposedVariables.GreatingsSound; set => ExposedVariables.GreatingsSound = value; }
    public SceneNode? TouchCollider { get => ExposedVariables.TouchCollider; set => ExposedVariables.TouchCollider = value; }
    public bool Purring { get => ExposedVariables.Purring; set => ExposedVariables.Purring = value; }
}
