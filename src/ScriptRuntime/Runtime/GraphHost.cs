namespace Zarn.Graphs;

/// <summary>The component that runs a graph on a node: placed in a scene, or added as the script of an entity's state.</summary>
public abstract class GraphHost : Behaviour;

/// <summary>Owns one graph and forwards the life cycle to it. A host repeats the graph's exposed variables as properties.</summary>
public abstract class GraphHost<TGraph> : GraphHost where TGraph : GraphLogic, new()
{
    private TGraph? _graph = new();

    /// <summary>Gone only from a host that failed the version check at its creation.</summary>
    public TGraph ExposedVariables => _graph!;

    /// <summary>The version of the run time that the graph was written for.</summary>
    protected virtual string RequiredVersion => "1.ZAD";

    protected sealed override void OnCreate()
    {
        _graph?.SetParent(Node);
        if (RequiredVersion == GraphMaster.Version) return;

        GraphDebug.Log(
            $"The generated code of {typeof(TGraph).Name} is not compatible with the run time {GraphMaster.Version}",
            GraphDebug.Type.Error);
        _graph = null;
    }

    protected sealed override void OnEnable() => _graph?.Enable();

    protected sealed override void OnStart() => _graph?.Start();

    protected sealed override void OnUpdate() => _graph?.Update();

    protected sealed override void OnDisable() => _graph?.Disable();

    protected sealed override void OnDestroy() => _graph?.Destroy();
}
