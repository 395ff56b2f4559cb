namespace Zarn.Graphs;

/// <summary>Gives a walker's step events their sounds and, if asked, leaves a pool's footprints under its feet in turn.</summary>
public sealed class AnimationEventReciever : GraphLogic
{
    private const string ResetPool = "ResetPool";
    private const int GroundLayer = 8;

    private readonly IntCounter _counter = new();
    private int _poolIndex;

    public AnimationEventReciever()
    {
        OnClipEvent(Stepped);
        OnSignal(Signalled);
    }

    /// <summary>The events that count as steps. Each is also the name of its sound.</summary>
    public List<string> AllowSounds { get; set; } = [];

    /// <summary>A marker for each foot, from foot 1 on, whose forward axis points at the ground.</summary>
    public List<SceneNode?> ListObj { get; set; } = [];

    public LayerSet LayerMask { get; set; } = 1 << GroundLayer;

    public float DistanceRay { get; set; }

    /// <summary>Whether steps leave footprints.</summary>
    public bool Print { get; set; }

    /// <summary>The pool of the master object's <see cref="PoolGrab"/>, from 1 to 4.</summary>
    public int PoolInt { get; set; } = 1;

    private void Stepped(GraphEventCustomEventSplit.CustomEventSplitArgs step)
    {
        GraphDebug.Comment("");
        if (!NodeTree.Same(step.Sender, Owner, reportNull: true) || !AllowSounds.Contains(step.EventName)) return;

        SoundNodes.PlaySound(step.EventName, at: Owner);
        if (!Print || step.EventInt <= 0) return;
        if (!ListItems.TryItem(ListObj, step.EventInt - 1, out var foot) || !foot.IsAlive()) return;

        var ground = Rays.Raycast(foot.Position, foot.Position + foot.Forward * DistanceRay, LayerMask);
        if (!ground.IsObstructed || NextFootprint() is not { } footprint) return;

        (footprint.Position, footprint.Rotation) = (ground.Point, Owner.Rotation);
    }

    private SceneNode? NextFootprint()
    {
        if (PoolInt is < 1 or > 4) return null;

        var (pool, count) = SceneHolder<PoolGrab>()?.Pool(PoolInt) ?? ([], 0);

        // All pools share the index, so a change to a smaller one may leave it past the end.
        if (count > 0 && _poolIndex >= count)
        {
            _poolIndex = 0;
            _counter.Reset();
        }

        if (!ListItems.TryItem(pool, _poolIndex, out var footprint)) return null;

        _poolIndex = _counter.Count(startingFrom: _poolIndex);
        if (_poolIndex == count)
        {
            GraphEventSignal.Send(ResetPool, Owner);
            _poolIndex = 0;
        }

        return _poolIndex < count ? footprint.IfAlive() : null;
    }

    private void Signalled(string signal)
    {
        if (signal == ResetPool) _counter.Reset();
    }
}

public sealed class AnimationEventReciever_Component : GraphHost<AnimationEventReciever>
{
    public List<string> AllowSounds { get => ExposedVariables.AllowSounds; set => ExposedVariables.AllowSounds = value; }
    public List<SceneNode?> ListObj { get => ExposedVariables.ListObj; set => ExposedVariables.ListObj = value; }
    public LayerSet LayerMask { get => ExposedVariables.LayerMask; set => ExposedVariables.LayerMask = value; }
    public float DistanceRay { get => ExposedVariables.DistanceRay; set => ExposedVariables.DistanceRay = value; }
    public bool Print { get => ExposedVariables.Print; set => ExposedVariables.Print = value; }
    public int PoolInt { get => ExposedVariables.PoolInt; set => ExposedVariables.PoolInt = value; }
}
