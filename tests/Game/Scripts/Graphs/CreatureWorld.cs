using TimelineExtension;
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.EntitySystem.States;

namespace Zarn.Tests.Scripts.Graphs;

/// <summary>A level meadow with one creature on it, whose state <see cref="Acting"/> runs the script under test.</summary>
public abstract class CreatureWorld : AnimatedWorld
{
    protected const EntitiesStates Resting = EntitiesStates.Wolf_Hide;
    protected const EntitiesStates Acting = EntitiesStates.Wolf_Show;
    protected const string Walker = "CharController: {}\nCharView: {}";

    protected CreatureWorld()
    {
        Host.Spawn("NavMesh: {walkable: [{circle: [0, 0, 20]}]}");
        Host.Write("assets/Reports.yaml", """
            kind: AnimatorController
            shorthands:
              enter: {kind: GraphAnimatorBehaviour, animatorBehaviourId: $1}
              exit: {kind: GraphAnimatorBehaviour, animatorBehaviourId: $1, isEnter: false}
            clips: {Idle: {loop: 1}, Gesture: {length: 0.5}, Pose: {loop: 0.5}}
            states: {Idle: {}}
            """);
        Entities.EntityStateFinishExecution += (_, state) => Finished.Add(state);
    }

    protected BaseEntityController Creature { get; private set; } = null!;

    protected SceneNode Body => Creature.Node;

    protected NavMeshAgent Agent => Body.Require<NavMeshAgent>();

    protected override Animator Animator => Body.Require<Animator>();

    protected SceneNode Fur => Body.FindChild("Fur")!;

    /// <summary>The states that any entity has reported as finished.</summary>
    protected List<EntitiesStates> Finished { get; } = [];

    /// <summary>How many walks the scripts have ordered.</summary>
    protected int Walks => TimesLogged(" был отправлен в точку");

    protected static SceneNode Spot(float x, float z, float heading = 0) =>
        new("Spot") { Position = new(x, 0, z), Rotation = Rotations.Euler(0, heading, 0) };

    /// <summary>Fires an entry of a node's event table, as its timeline would.</summary>
    protected static void Cue(SceneNode stage, string key) => stage.Require<EventTable>().GetEvent(key, addIfNotFound: false)!.Invoke();

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"{actual} is not within {within} of {expected}");

    /// <summary>Spawns the creature at rest, with its agent off and its one child hidden.</summary>
    /// <param name="script">The name of the graph, or none.</param>
    /// <param name="components">More lines for its template.</param>
    /// <param name="animation">More keys for its controller.</param>
    protected void SpawnCreature(string? script, string components = "", string animation = "", Vector3 at = default)
    {
        var acting = script is null ? "[Show]" : $"[Show, {script}_Component]";
        Define($"{{entityId: Wolf, states: [[Hide, Action1FalseState_Component, true], {acting}]}}", $$$"""
            NavMeshAgent: {speed: 4, enabled: false}
            Animator: {controller: {extends: Reports, {{{animation}}} }}
            RendererListHelper_Component: {rendererGroup1: [Fur], rendererGroup2: [Fur]}
            children: [{name: Fur, MeshRenderer: {enabled: false}, Projector: {enabled: false}}]
            {{{components}}}
            """);
        Creature = Spawn(EntityIDs.Wolf, at);
        Host.Step(2);
    }

    /// <summary>Enables the script; the state starts at the end of the next frame.</summary>
    protected void Act() => Creature.SetStateScript(Acting, isImmediate: true);

    /// <summary>The held actions now and after each of the next frames.</summary>
    protected string HeldOver(int frames)
    {
        List<string> seen = [Held];
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            seen.Add(Held);
        }

        return string.Join(' ', seen);
    }

    protected void Restart()
    {
        Creature.CurrentStateScript!.Enabled = false;
        Creature.CurrentStateScript.Enabled = true;
    }

    protected void AssertFaces(SceneNode focus) => AssertNear((focus.Position - Body.Position).Flat().Normalized(), Body.Forward);
}
