namespace Zarn.Graphs;

/// <summary>The component that runs a graph on a node: placed in a scene, or added as the script of an entity's state.</summary>
public abstract class GraphHost : Behaviour;

/// <summary>Owns one graph and forwards the life cycle to it. A host repeats the graph's exposed variables as properties.</summary>
public abstract class GraphHost<TGraph> : GraphHost where TGraph : GraphLogic, new()
{
    public TGraph ExposedVariables { get; } = new();

    protected sealed override void OnCreate() => ExposedVariables.SetParent(Node);

    protected sealed override void OnEnable() => ExposedVariables.Enable();

    protected sealed override void OnStart() => ExposedVariables.Start();

    protected sealed override void OnUpdate() => ExposedVariables.Update();

    protected sealed override void OnDisable() => ExposedVariables.Disable();

    protected sealed override void OnDestroy() => ExposedVariables.Destroy();
}
