/*
 * Compares what the program offers with what the content uses and reports the rest. Check collects
 * the graphs of the nodes in play and the steps of the quests; NameUnused sets these against the
 * kinds of their base type, once each for graphs, steps and conditions. CheckWindows does the same
 * for the window table, counting windows opened by the game's code, by components, by the talking
 * wisp and by quest steps.
 */
using Zarn.Graphs;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Nodes.Conditions;
using Zarn.UI;
using Zarn.UI.Misc;
using Zarn.UI.Model;

namespace Zarn.Tools.Checking;

/// <summary>The content uses every graph, every kind of quest step and condition, and every window of the table.</summary>
public sealed class UsageRule : IContentRule
{
    /// <summary>The game's code opens these by their ids, whatever the content.</summary>
    private static readonly WindowId[] _openedByTheGame =
    [
        WindowId.GameHUD, WindowId.SettingsWindow, WindowId.ParentScreen, WindowId.CharactersScreen, WindowId.TiredScreen,
        WindowId.ConfirmScreen, WindowId.GoHUBConfirmScreen, WindowId.AlertWindow, WindowId.DebugWindow, WindowId.QuestsDebugWindow,
        WindowId.WindowsDebugWindow,
    ];

    /// <summary>It closes as soon as it is opened, so nothing can use it.</summary>
    private const WindowId Unopenable = WindowId.DownloadWindow;

    public void Check(ContentPack pack)
    {
        // A graph is instantiated so that its nested graphs can be read, which requires a public
        // parameterless constructor. The result is kept as a list because it is used twice.
        var graphs = pack.NodesInPlay.SelectMany(node => node.Scripts).Distinct().Select(ContentQueries.GraphOf).OfType<Type>()
            .SelectMany(graph => WithNested((GraphLogic)Activator.CreateInstance(graph)!))
            .ToList();
        var steps = pack.Quests.SelectMany(quest => quest.Nodes).ToList();

        NameUnused("scenes", "graph", graphs);
        NameUnused($"assets/{QuestSystemCanvasType.Folder}", "step", steps);
        NameUnused<Condition>($"assets/{QuestSystemCanvasType.Folder}", "condition", steps.SelectMany(step => step.Conditions));
        CheckWindows(pack, steps, hasTalkingWisp: graphs.Exists(graph => graph is WispTalkingState));
    }

    /// <summary>
    /// Goes down to any depth, so a graph used only inside another counts as used.
    /// </summary>
    private static IEnumerable<GraphLogic> WithNested(GraphLogic graph) => graph.NestedGraphs.SelectMany(WithNested).Prepend(graph);

    /// <summary>
    /// Types are compared exactly, so using a derived kind does not count as using its base. With
    /// no single place to blame, the fault names the folder.
    /// </summary>
    private static void NameUnused<T>(string folder, string what, IEnumerable<T> used) where T : notnull
    {
        foreach (var kind in Kinds.All(typeof(T)).Except([typeof(T), .. used.Select(each => each.GetType())]).OrderBy(kind => kind.Name))
            ContentFaults.Report(new(ContentFiles.DisplayName(folder), 1, $"nothing uses the {what} {kind.Name}"));
    }

    private static void CheckWindows(ContentPack pack, List<CanvasNode> steps, bool hasTalkingWisp)
    {
        var components = pack.NodesInPlay.Concat(pack.Assets<SceneNode>().SelectMany(template => template.SelfAndDescendants()))
            .SelectMany(node => node.Components);
        HashSet<WindowId> opened = [.. _openedByTheGame, .. components.SelectMany(OpenedBy)];
        // The wisp's screen counts as opened here only while some graph in use is a
        // WispTalkingState.
        if (hasTalkingWisp) opened.Add(WindowId.WispScreen);

        var table = Assets.Load<UISystemModelKeeper>(UISystemModelKeeper.AssetPath);
        foreach (var window in table?.UiModels.Select(row => row.WindowId).Except([Unopenable, .. opened]) ?? [])
        {
            // A step that acts on all windows at once does not count, since Does never takes that
            // as opening one.
            if (!steps.Exists(step => step.Does(WindowAction.Open, window))) table?.Origin?.Fault($"nothing opens the window {window}");
        }
    }

    /// <summary>A component that is given a window's id opens it; a window's own id does not count.</summary>
    private static IEnumerable<WindowId> OpenedBy(Component component) => component switch
    {
        WindowButtonAction button =>
            button.WindowActions.Where(pair => pair.WindowAction == WindowAction.Open).Select(pair => pair.WindowId),
        _ => AuthoredMember.Of(component.GetType())
            .Where(member => member.Type == typeof(WindowId))
            .Select(member => (WindowId)member.Get(component)!)
            .Where(window => window != (component as BaseWindow)?.WindowId),
    };
}
