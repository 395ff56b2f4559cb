/*
 * Collects the concrete graph types by reflection and checks that the component found under each
 * name plus "_Component" can be created and is a GraphHost of that very graph.
 */
using Zarn.Graphs;
using Zarn.Tarvel2.Core;
using Zarn.Tests.ScriptRuntime;

namespace Zarn.Tests.Scripts.Graphs;

public sealed class GraphHostTests : GraphWorld
{
    [Fact]
    public void EveryGraphIsRunByTheHostThatContentFindsUnderItsName()
    {
        var graphs = GameAssemblies.All.SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => type.IsSubclassOf(typeof(GraphLogic)) && !type.IsAbstract)
            .ToList();

        // Guards against an empty list, on which Assert.All would pass.
        Assert.Contains(typeof(NPCpatrol), graphs);
        Assert.All(graphs, graph =>
            Assert.IsAssignableFrom(typeof(GraphHost<>).MakeGenericType(graph), Activator.CreateInstance(HostOf(graph))));
    }

    private static Type HostOf(Type graph) =>
        Kinds.Find($"{graph.Name}_Component", typeof(Component)) ?? throw new InvalidOperationException($"{graph.Name} has no host.");
}
