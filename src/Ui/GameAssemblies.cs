using System.Reflection;
using Zarn.Graphs;
using Zarn.NodeQuestSystem;
using Zarn.Tarvel2.MusicChange;
using Zarn.Tarvel2.UI.GameHUD;
using Zarn.UI;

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
            typeof(QuestSystem).Assembly, typeof(EntityIDs).Assembly, typeof(MusicManager).Assembly, typeof(BaseWindow).Assembly,
            typeof(Container).Assembly,
        ];
}
