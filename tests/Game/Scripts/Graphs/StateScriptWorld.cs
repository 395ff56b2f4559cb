using System.IO;
using Zarn.EntitySystem;
using Zarn.EntitySystem.States;
using Zarn.EntitySystem.Controllers;
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs;

/// <summary>A world with one entity, two of whose states run the graphs under test.</summary>
public abstract class StateScriptWorld : AnimatedWorld
{
    protected const EntitiesStates Resting = EntitiesStates.Wolf_Show;
    protected const EntitiesStates First = EntitiesStates.Wolf_Hunting;
    protected const EntitiesStates Second = EntitiesStates.Wolf_Hit;

    protected StateScriptWorld()
    {
        Host.Write("assets/Animation/Reports.yaml", File.ReadAllText($"{ContentFiles.FindShippedRoot()}/assets/Animation/Reports.yaml"));
        Entities.EntityStateFinishExecution += (_, state) => Finishes.Add(state);
        Entities.EntityStateChanged += (_, state) => Changes.Add(state);
    }

    protected BaseEntityController Entity { get; private set; } = null!;

    protected override Animator Animator => Entity.Node.Require<Animator>();

    protected List<EntitiesStates> Finishes { get; } = [];

    protected List<EntitiesStates> Changes { get; } = [];

    /// <summary>An animator whose action 1 takes a third of a second and reports as given, such as "exit: Unlocked".</summary>
    protected static string Reporting(string reports) => $$"""
        Animator:
          controller:
            extends: Animation/Reports
            clips: {Idle: {loop: 1}, Act: {length: 0.3} }
            states: {Idle: {fade: 0} }
            actions: {Action1: {clip: Act, fade: 0, {{reports}} } }
        """;

    /// <summary>Spawns the entity, at rest, with the named graphs as the scripts of <see cref="First"/> and <see cref="Second"/>.</summary>
    protected void Create(string template, string first, string second = nameof(TalkOffState))
    {
        Define(
            $"{{entityId: Wolf, states: [[Show, TalkOffState_Component, true], [Hunting, {first}_Component], [Hit, {second}_Component]]}}",
            template);
        Entity = Spawn(EntityIDs.Wolf);
        Host.Step(3);
        Changes.Clear();
        Host.ClearLog();
    }

    protected void Enter(EntitiesStates state, bool isImmediate = false) => Entity.SetStateScript(state, isImmediate);

    /// <summary>Plays the action of a <see cref="Reporting"/> animator to its end.</summary>
    protected void PlayAction()
    {
        Host.Step();
        Animator.SetTrigger("Action1");
        Host.Run(0.7f);
    }

    /// <summary>The names of the nodes, the entity's own among them, on which a component is switched on.</summary>
    protected string SwitchedOn<T>() where T : Component =>
        string.Join(' ', Entity.Node.GetAllInChildren<T>().Where(part => part.Enabled).Select(part => part.Name));

    protected T Part<T>(string name) where T : Component => Entity.Node.GetAllInChildren<T>().Single(part => part.Name == name);
}
