using System.Reflection;
using Zarn.Graphs;
using Zarn.Tarvel2.UI.GameHUD;

namespace Zarn.Tarvel2.Core;

/// <summary>
/// Every assembly whose classes content, saves and the tools may name, from the top layer down. Each is named by one of its
/// types, so that it is loaded before anything looks in it.
/// </summary>
public static class GameAssemblies
{
    public static IReadOnlyList<Assembly> All { get; } =
        [
            typeof(GameHud).Assembly, typeof(GameMain).Assembly, typeof(ActionTap).Assembly, typeof(GraphHost).Assembly,
            typeof(Container).Assembly,
        ];
}
