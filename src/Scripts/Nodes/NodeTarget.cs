namespace Zarn.Graphs;

/// <summary>How a script node finds the component that it works on. A missing target is passed over in silence.</summary>
internal static class NodeTarget
{
    /// <summary>A target without the component is mentioned in the graphs' log.</summary>
    public static T? Find<T>(SceneNode? target, string componentName) where T : class =>
        Find<T>(target, node => GraphDebug.Log($"Can't find {componentName} in {node.Name}"));

    /// <summary>A target without the component is an error in the engine's log.</summary>
    public static T? FindOrError<T>(SceneNode? target, Func<SceneNode, string> error) where T : class =>
        Find<T>(target, node => Log.Error(error(node)));

    public static BaseEntityController? Entity(SceneNode? target) => Find<BaseEntityController>(target, nameof(BaseEntityController));

    public static TimelineDirector? Director(SceneNode? target) => Find<TimelineDirector>(target, "PlayableDirector");

    private static T? Find<T>(SceneNode? target, Action<SceneNode> complain) where T : class
    {
        if (!target.IsAlive()) return null;
        if (!target.TryGet<T>(out var component)) complain(target);
        return component;
    }
}
