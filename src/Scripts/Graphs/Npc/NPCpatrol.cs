/*
 * Keeps a creature moving in a loop of Rest, Walk and a Repeat event. Begin shows the renderers
 * and starts the first rest; the delay leads to Walk. On arrival the graph sends Repeat from its
 * owner, and its own listener answers with the next rest. Prepare fills the two point lists that
 * Walk draws from.
 */
using Zarn.Tarvel2.Shadows;

namespace Zarn.Graphs;

/// <summary>A creature strolls: it rests a while, walks to a random point, turns to a random look point, and starts over.</summary>
public sealed class NPCpatrol : GraphLogic
{
    private const string Repeat = "Repeat";

    private readonly RendererEnable _show;
    private readonly ExtGoToPointNPC _walk;
    private readonly Delay _rest;
#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    private List<SceneNode> PlaceList = [];
    private List<SceneNode> LookList = [];
#pragma warning restore IDE1006

    public NPCpatrol()
    {
        OnCustomEvent(message =>
        {
            if (message.Name == Repeat) Rest();
        });
        Add(new GraphLifecycleEvents { GraphEnable = Begin, GraphDestroy = Halt });
        _show = Nest<RendererEnable>(then: Prepare);
        _walk = Nest<ExtGoToPointNPC>();
        _walk.OnPoint += Then(() => new CustomEvent(Repeat, Owner).SendUpward());
        _rest = Add(new Delay(Walk));
    }

    private NPCpatrolHelper? Route => Holder<NPCpatrolHelper>();

    private void Begin()
    {
        _show.In(1);
        Rest();
    }

    private void Prepare()
    {
        ComponentSwitches.TurnOn<NavMeshAgent>(Owner);
        // The pattern needs at least one child. Without children the method ends here, and the
        // point lists stay as they were.
        if (NodeTree.Children(Owner) is not [_, ..] children) return;

        ComponentSwitches.TurnOn<Projector>(children);
        ComponentSwitches.TurnOn<ShadowClientController>(children);
        PlaceList = NodeTree.Children(Route?.ParentGoToPoint);
        LookList = NodeTree.Children(Route?.ParentLookPoint);
    }

    /// <summary>
    /// Without a route both bounds are 0, and so is the wait.
    /// </summary>
    private void Rest() => _rest.In(Chance.Between(Route?.MinTime ?? 0, Route?.MaxTime ?? 0));

    private void Walk()
    {
        // Returning here breaks the loop: no walk means no arrival and no Repeat, so nothing rests
        // again until Begin runs or another Repeat comes in.
        if (PlaceList is [] || LookList is [])
        {
            GraphDebug.Log($"{Owner.Name} has no points to patrol, or none to look at.", GraphDebug.Type.Warning);
            return;
        }

        var (place, look) = (Chance.Pick(PlaceList), Chance.Pick(LookList));
        _walk.In(stopDistance: 0.15f, teleport: false, lookAtTime: 0.15f, Owner, look, place);
    }

    private void Halt()
    {
        // A rest that is still pending would otherwise go on to call Walk after the graph is
        // destroyed.
        _rest.Stop();
        Owner.Get<NavMeshAgent>()?.ResetPath();
    }
}

public sealed class NPCpatrol_Component : GraphHost<NPCpatrol>;
