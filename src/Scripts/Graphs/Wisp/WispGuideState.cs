namespace Zarn.Graphs;

/// <summary>A state of the wisp guide, whose parts and next states its <see cref="WispHelper"/> names.</summary>
public abstract class WispGuideState : GraphLogic
{
    /// <summary>The renderer group of the wisp's body.</summary>
    protected const int Body = 1;

    protected WispHelper? Wisp => Holder<WispHelper>();

    /// <summary>The particles that surround the wisp while it is there.</summary>
    protected List<SceneNode?> Aura => RendererGroup(2);

    /// <summary>The particles that announce it.</summary>
    protected List<SceneNode?> Arrival => RendererGroup(3);

    protected void FinishAndChangeTo(Func<WispHelper, EntitiesStates> nextState)
    {
        GraphActEntityStateFinished.In(Owner);
        GraphActEntityStateChange.In(Owner, Wisp is { } wisp ? nextState(wisp) : EntitiesStates.None, isImmediate: true);
    }
}
