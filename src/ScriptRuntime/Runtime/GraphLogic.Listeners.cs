/*
 * Turns the events of the event components into declarations that a graph makes in its
 * constructor. Each method gives Listen a pair of lambdas that add and remove one handler, and a
 * chain, wrapped where it takes fewer or other arguments than the event carries. Nothing is
 * subscribed at that point: the listener binds when the graph is enabled, checks its target again
 * at start, and lets go on disable. Methods that return the listener let the caller redirect it to
 * another node, while those that return nothing have fixed their target. Both lambdas of a pair
 * must name the same event, or the handler would stay attached after the graph is disabled.
 */
namespace Zarn.Graphs;

// What a graph can listen to. Each is declared in the constructor, and hears the owner unless its listener is told otherwise.
public abstract partial class GraphLogic
{
    /// <summary>The owner's entity starts to execute its state.</summary>
    protected GraphListener OnStateStart(Action chain) =>
        Listen<GraphEventEntityStateStart, EntityEventArgs>((e, h) => e.OnStateStart += h, (e, h) => e.OnStateStart -= h, _ => chain());

    /// <summary>
    /// Declares two separate listeners and returns neither, so hints are heard on the owner only.
    /// Both use the same event component on that node, and the goal values are read from the hint
    /// at the moment of the event.
    /// </summary>
    protected void OnHint(Action<InteractionHintEventArgs> activated, Action<InteractionHintEventArgs> deactivated)
    {
        Listen<GraphEventInteractions, InteractionHintEventArgs>(
            (e, h) => e.OnHintActivated += h, (e, h) => e.OnHintActivated -= h, activated);
        Listen<GraphEventInteractions, InteractionHintEventArgs>(
            (e, h) => e.OnHintDeactivated += h, (e, h) => e.OnHintDeactivated -= h, deactivated);
    }

    /// <summary>Hands on the new character's node, or none when it is not on the location.</summary>
    protected void OnCurrentPlayerChanged(Action<SceneNode?> chain) =>
        Listen<GraphEventCurrentPlayerChanged, CurrentPlayerChangedEventArgs>(
            (e, h) => e.OnCurrentPlayerChanged += h, (e, h) => e.OnCurrentPlayerChanged -= h, args => chain(args.CurrentPlayer)).OnMaster();

    /// <summary>Hands on the id of the behaviour that reported the entry.</summary>
    protected GraphListener OnAnimatorStateEnter(Action<string> chain) =>
        Listen<GraphEventAnimatorStateBehaviour, AnimatorBehaviourEventArgs>(
            (e, h) => e.OnAnimatorStateEnter += h, (e, h) => e.OnAnimatorStateEnter -= h, args => chain(args.BehaviourId));

    /// <summary>
    /// Uses the same component as the entry listener but a subscription of its own, so a graph that
    /// needs both declares both and compares the id in each chain.
    /// </summary>
    protected GraphListener OnAnimatorStateExit(Action<string> chain) =>
        Listen<GraphEventAnimatorStateBehaviour, AnimatorBehaviourEventArgs>(
            (e, h) => e.OnAnimatorStateExit += h, (e, h) => e.OnAnimatorStateExit -= h, args => chain(args.BehaviourId));

    /// <summary>Hands on the id of every entry, exit and time mark.</summary>
    protected GraphListener OnAnimatorEvent(Action<string> chain) => Listen<GraphEventAnimator, GraphAnimatorEventArgs>(
        (e, h) => e.Event += h, (e, h) => e.Event -= h, args => chain(args.AnimatorBehaviourId));

    /// <summary>
    /// The chain takes the event's own argument type, so it is passed on without an adapter.
    /// </summary>
    protected GraphListener OnClipEvent(Action<GraphEventCustomEventSplit.CustomEventSplitArgs> chain) =>
        Listen<GraphEventCustomEventSplit, GraphEventCustomEventSplit.CustomEventSplitArgs>(
            (e, h) => e.OnCustomEventSplit += h, (e, h) => e.OnCustomEventSplit -= h, chain);

    /// <summary>Hands on the key of each event-table entry that a timeline fires.</summary>
    protected GraphListener OnEventTableEvent(Action<string> chain) => Listen<GraphEventEventTableEvents, EventTableEventArgs>(
        (e, h) => e.OnEventTableEvent += h, (e, h) => e.OnEventTableEvent -= h, args => chain(args.EntryKey));

    /// <summary>Custom events without data.</summary>
    protected GraphListener OnCustomEvent(Action<CustomEvent> chain) => OnAnyCustomEvent(message =>
    {
        // Runs after the message has already counted against the loop guard. A message whose data
        // is neither null nor a node, such as the number 5, reaches neither overload.
        if (message.Data is null) chain(message);
    });

    /// <summary>Custom events whose data is a node.</summary>
    protected GraphListener OnCustomEvent(Action<CustomEvent, SceneNode> chain) => OnAnyCustomEvent(message =>
    {
        // Tests the type only, so null never gets here, and whether the node is still alive is
        // left to the chain.
        if (message.Data is SceneNode data) chain(message, data);
    });

    /// <summary>
    /// The signal's text is not filtered, so a chain that waits for one signal compares the string
    /// itself.
    /// </summary>
    protected GraphListener OnSignal(Action<string> chain) =>
        Listen<GraphEventSignal, string>((e, h) => e.OnSignal += h, (e, h) => e.OnSignal -= h, chain);

    /// <summary>
    /// The node handed on belongs to the other collider, not to the node that is listened on.
    /// </summary>
    protected GraphListener OnTriggerEnter(Action<SceneNode> chain) =>
        Listen<GraphEventTrigger, SceneNode>((e, h) => e.Entered += h, (e, h) => e.Entered -= h, chain);

    protected GraphListener OnTriggerExit(Action<SceneNode> chain) =>
        Listen<GraphEventTrigger, SceneNode>((e, h) => e.Exited += h, (e, h) => e.Exited -= h, chain);

    /// <summary>
    /// Each call starts by resetting the loop guard: with 40 relays on the count it goes to 0, then
    /// to 1 for this entry. A count that has reached 1000 is not reset, so the next entry makes it
    /// 1001 and the chain no longer runs.
    /// </summary>
    protected GraphListener OnFrameUpdate(Action chain) =>
        Listen<GraphEventFrame, EventArgs>((e, h) => e.Updated += h, (e, h) => e.Updated -= h, _ => chain());

    protected GraphListener OnFrameLateUpdate(Action chain) =>
        Listen<GraphEventFrame, EventArgs>((e, h) => e.LateUpdated += h, (e, h) => e.LateUpdated -= h, _ => chain());

    protected GraphListener OnPhysicsStep(Action chain) =>
        Listen<GraphEventFrame, EventArgs>((e, h) => e.FixedUpdated += h, (e, h) => e.FixedUpdated -= h, _ => chain());

    /// <summary>
    /// The component on the master raises this in its own first frame step and switches itself off
    /// in the late step that follows. A graph that binds to it after that finds the spent component
    /// and is not called.
    /// </summary>
    protected void OnSceneStart(Action chain) =>
        Listen<GraphEventSceneStart, EventArgs>((e, h) => e.Started += h, (e, h) => e.Started -= h, _ => chain()).OnMaster();

    /// <summary>
    /// Comes in the late step after the start event, so work done in start chains on the same
    /// master is already finished here.
    /// </summary>
    protected void OnSceneLateStart(Action chain) =>
        Listen<GraphEventSceneStart, EventArgs>((e, h) => e.LateStarted += h, (e, h) => e.LateStarted -= h, _ => chain()).OnMaster();

    /// <summary>
    /// Also called in the first frame after the last key is released, so a call does not prove that
    /// a key is down; the chain has to ask the keyboard.
    /// </summary>
    protected GraphListener OnKeyEvent(Action chain) =>
        Listen<GraphEventKeyInput, EventArgs>((e, h) => e.OnKeyEvent += h, (e, h) => e.OnKeyEvent -= h, _ => chain());

    /// <summary>
    /// The gesture is dropped at the source, so the chain learns that a touch ended over the
    /// interface but not where.
    /// </summary>
    protected GraphListener OnUiElementTouchUp(Action chain) => Listen<GraphEventUiElementTouchUp, EventArgs>(
        (e, h) => e.OnUiElememtTouchedUp += h, (e, h) => e.OnUiElememtTouchedUp -= h, _ => chain());

    /// <summary>Like all gestures, every one on the screen: the chain checks what was picked.</summary>
    protected GraphListener OnSimpleTap(Action<Gesture> chain) =>
        OnGesture((e, h) => e.OnSimpleTap += h, (e, h) => e.OnSimpleTap -= h, chain);

    protected GraphListener OnDoubleTap(Action<Gesture> chain) =>
        OnGesture((e, h) => e.OnDoubleTap += h, (e, h) => e.OnDoubleTap -= h, chain);

    protected GraphListener OnTouchStart(Action<Gesture> chain) =>
        OnGesture((e, h) => e.OnTouchStart += h, (e, h) => e.OnTouchStart -= h, chain);

    /// <summary>Once a frame while a finger is down.</summary>
    protected GraphListener OnTouchDown(Action<Gesture> chain) =>
        OnGesture((e, h) => e.OnTouchDown += h, (e, h) => e.OnTouchDown -= h, chain);

    protected GraphListener OnTouchUp(Action<Gesture> chain) =>
        OnGesture((e, h) => e.OnTouchUp += h, (e, h) => e.OnTouchUp -= h, chain);

    protected GraphListener OnDragStart(Action<Gesture> chain) =>
        OnGesture((e, h) => e.OnDragStart += h, (e, h) => e.OnDragStart -= h, chain);

    protected GraphListener OnDrag(Action<Gesture> chain) => OnGesture((e, h) => e.OnDrag += h, (e, h) => e.OnDrag -= h, chain);

    /// <summary>
    /// A graph that is disabled during a drag has closed this listener and does not hear the end,
    /// so whatever the drag start chain set up must also be undone on another path.
    /// </summary>
    protected GraphListener OnDragEnd(Action<Gesture> chain) =>
        OnGesture((e, h) => e.OnDragEnd += h, (e, h) => e.OnDragEnd -= h, chain);

    protected GraphListener OnSwipeStart(Action<Gesture> chain) =>
        OnGesture((e, h) => e.OnSwipeStart += h, (e, h) => e.OnSwipeStart -= h, chain);

    protected GraphListener OnSwipe(Action<Gesture> chain) =>
        OnGesture((e, h) => e.OnSwipe += h, (e, h) => e.OnSwipe -= h, chain);

    protected GraphListener OnSwipeEnd(Action<Gesture> chain) =>
        OnGesture((e, h) => e.OnSwipeEnd += h, (e, h) => e.OnSwipeEnd -= h, chain);

    /// <summary>
    /// Both overloads above subscribe through here, each call with its own listener. A graph that
    /// uses both therefore gets every message twice, and the test on the data lets at most one
    /// chain run.
    /// </summary>
    private GraphListener OnAnyCustomEvent(Action<CustomEvent> chain) =>
        Listen<GraphEventCustom, CustomEvent>((e, h) => e.OnCustomEvent += h, (e, h) => e.OnCustomEvent -= h, chain);

    /// <summary>
    /// Fixes the component and argument types, so the callers' short lambdas compile without type
    /// arguments. Redirecting such a listener changes which node carries the component, not which
    /// gestures are heard.
    /// </summary>
    private GraphListener OnGesture(
        Action<GraphEventGestures, GraphEventHandler<Gesture>> subscribe,
        Action<GraphEventGestures, GraphEventHandler<Gesture>> unsubscribe,
        Action<Gesture> chain) => Listen(subscribe, unsubscribe, chain);
}
