using System.Reflection;

namespace Zarn.Tarvel2.Core;

/// <summary>
/// Every assembly whose classes content, saves and the tools may name: this one and each project that it builds on, but the
/// engine, whose classes every registry holds anyway. An assembly comes before each that it builds on, so that a class found by
/// its name is the one of the highest layer.
/// </summary>
public static class GameAssemblies
{
    public static IReadOnlyList<Assembly> All { get; } =
        [
            .. BuiltOn.NamesOf(typeof(GameAssemblies).Assembly)
                .Select(name => Assembly.Load(name))
                .Where(assembly => assembly != typeof(Kinds).Assembly)
                .Append(typeof(GameAssemblies).Assembly)

                // One that builds on another builds on all that the other does too: the more, the higher it stands.
                .OrderByDescending(assembly => BuiltOn.NamesOf(assembly).Count())
                .ThenBy(assembly => assembly.GetName().Name, StringComparer.Ordinal),
        ];
}
