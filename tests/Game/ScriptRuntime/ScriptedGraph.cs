/*
 * Lets a test build a graph from lambdas: On adds the component to a node and hands its graph to
 * the declaring callback, and the methods here forward to the declaring calls of GraphLogic.
 * Chains write to a list of notes, which the test reads back as one string.
 */
using Zarn.Graphs;

namespace Zarn.Tests.ScriptRuntime;

/// <summary>A graph that a test declares from outside, before its host is created.</summary>
public sealed class ScriptedGraph : GraphLogic
{
    private readonly List<string> _notes = [];

    public static GraphHost<ScriptedGraph> On(SceneNode node, Action<ScriptedGraph> declare) =>
        node.Add<ScriptedGraph_Component>(host => declare(host.ExposedVariables));

    /// <summary>
    /// Null is noted as an empty string, so it still adds a separator to the joined text.
    /// </summary>
    public void Note(object? what) => _notes.Add($"{what}");

    /// <summary>A chain that notes a word and the frame.</summary>
    public Action Noting(string what) => () => Note($"{what}@{Clock.Frame}");

    /// <summary>
    /// Empties the list, so a later call returns only what was noted since.
    /// </summary>
    public string TakeNotes()
    {
        var notes = string.Join(' ', _notes);
        _notes.Clear();
        return notes;
    }

    public T Member<T>(T member) where T : GraphMember => Add(member);

    public T Nested<T>(Action? then = null) where T : NestedGraph, new() => Nest<T>(then);

    public GraphEventHandler Chain(Action chain) => Then(chain);

    public void WhenEnabled(Action chain) => OnGraphEnable(chain);

    public GraphListener WhenTapped(Action<Gesture> chain) => OnSimpleTap(chain);

    public GraphListener WhenSignalled(Action<string> chain) => OnSignal(chain);

    public void WhenPlayerChanges(Action<SceneNode?> chain) => OnCurrentPlayerChanged(chain);

    public void WhenAnimatorReports(Action<string> chain) => OnAnimatorEvent(chain);

    public void WhenStateExits(Action<string> chain) => OnAnimatorStateExit(chain);

    public void WhenClipReports(Action<GraphEventCustomEventSplit.CustomEventSplitArgs> chain) => OnClipEvent(chain);

    public void WhenTimelineFires(Action<string> chain) => OnEventTableEvent(chain);
}

public sealed class ScriptedGraph_Component : GraphHost<ScriptedGraph>;
