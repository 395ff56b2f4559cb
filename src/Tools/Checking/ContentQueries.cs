using Zarn.EntitySystem;
using Zarn.EntitySystem.States;
using Zarn.Graphs;

namespace Zarn.Tools.Checking;

/// <summary>What the rules ask about content that has been read and not started.</summary>
internal static class ContentQueries
{
    extension(SceneNode node)
    {
        public EntityIDs Kind => node.Get<Entity>()?.Kind ?? EntityIDs.None;

        /// <summary>The classes of its components, and of the scripts of its kind's states.</summary>
        public IEnumerable<Type> Scripts => node.Components
            .Select(component => component.GetType())
            .Concat(StatesOf(node.Kind).Select(ScriptOf).OfType<Type>());

        /// <summary>The script of the state in which a new game finds it.</summary>
        public Type? FirstScript => ScriptOf(node.Get<Entity>() is { State: not "" and var name }
            ? StatesOf(node.Kind).Find(state => state.State == name)
            : StatesOf(node.Kind).Find(state => state.IsInitialState));

        /// <summary>One of these graphs is placed on it, or is the script of one of its states.</summary>
        public bool Runs(params Type[] graphs) => node.Scripts.Any(script => script.Hosts(graphs));

        public Type? ScriptIn(EntitiesStates state) =>
            ScriptOf(StatesOf(node.Kind).Find(pair => $"{node.Kind}_{pair.State}" == $"{state}"));

        /// <summary>Its animator reports the exit of a state under this id.</summary>
        public bool ReportsExit(string id) => node.Get<Animator>()?.Controller?.States.Any(state => state.ExitIds.Contains(id)) == true;

        /// <summary>A node inside a template has its line there, so the fault also gives its path.</summary>
        public void Fault(string problem) => node.Origin?.Fault($"\"{node.Path}\" {problem}");
    }

    extension(StateOutline state)
    {
        public IEnumerable<string> ExitIds =>
            state.Behaviours.OfType<GraphAnimatorBehaviour>().Where(report => !report.IsEnter).Select(report => report.AnimatorBehaviourId);
    }

    /// <summary>The graph that a host runs; null for any other class.</summary>
    public static Type? GraphOf(Type? host) => host switch
    {
        null => null,
        { IsGenericType: true } when host.GetGenericTypeDefinition() == typeof(GraphHost<>) => host.GenericTypeArguments[0],
        _ => GraphOf(host.BaseType),
    };

    /// <summary>The script is the host of one of these graphs, or of a graph that derives from one.</summary>
    public static bool Hosts(this Type? script, params Type[] graphs) => GraphOf(script) is { } graph && graphs.Any(graph.IsAssignableTo);

    /// <summary>The value that content gave to a member, which may be private.</summary>
    public static T? Authored<T>(this Component component, string key) =>
        (T?)AuthoredMember.Of(component.GetType()).First(member => member.HasKey(key)).Get(component);

    private static List<EntityStatePair> StatesOf(EntityIDs kind) =>
        kind == EntityIDs.None ? [] : EntitySystemTools.GetDataModelById(kind)?.States.FindAll(state => state is not null) ?? [];

    private static Type? ScriptOf(EntityStatePair? state) => state is null ? null : Kinds.Find(state.ScriptTypeStr, typeof(Component));
}
