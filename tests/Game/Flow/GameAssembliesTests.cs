using System.Reflection;
using Zarn.Tarvel2.Core;

namespace Zarn.Tests.Flow;

public sealed class GameAssembliesTests
{
    /// <summary>A layer left out of the list would hide its classes from content, saves and the tools.</summary>
    [Fact]
    public void TheListHoldsEveryGameAssemblyThatTheTopLayerBuildsOn()
    {
        var found = new HashSet<string>();
        var waiting = new Stack<AssemblyName>([GameAssemblies.All[0].GetName()]);
        while (waiting.TryPop(out var name))
        {
            if (!name.Name!.StartsWith("Zarn.", StringComparison.Ordinal) || !found.Add(name.Name)) continue;

            foreach (var reference in Assembly.Load(name).GetReferencedAssemblies()) waiting.Push(reference);
        }

        Assert.Equal(found.Order(), GameAssemblies.All.Select(assembly => assembly.GetName().Name!).Order());
    }
}
