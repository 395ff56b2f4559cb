/*
 * Wraps the timeline director of a node in small static calls that load, assign, configure, start,
 * stop and query it. They find the director through NodeTarget, so a missing target does nothing
 * and a living one without a director is only logged.
 */
namespace Zarn.Graphs;

public static class GraphActPlayableDirectorPlayStop
{
    public static void In(SceneNode? target, bool playOrStop)
    {
        if (playOrStop) NodeTarget.Director(target)?.Play();
        else NodeTarget.Director(target)?.Stop();
    }
}

public static class GraphActGetPlayableDirectorState
{
    /// <summary>Delayed for a target without a director.</summary>
    public static PlayState In(SceneNode? target) => target.IsAlive() ? NodeTarget.Director(target)?.State ?? PlayState.Delayed : default;
}

public static class GraphActLoadPlayableAsset
{
    public static Timeline? In(string name)
    {
        var asset = Assets.Load<Timeline>(name);
        // A failed load only warns; the null still goes back to the caller.
        if (asset is null)
            GraphDebug.Log($"Asset {name} couldn't be loaded, are you sure it's in a Resources folder?", GraphDebug.Type.Warning);

        return asset;
    }
}

public static class GraphActPlayableDirectorSetAsset
{
    /// <summary>
    /// A null asset is assigned too, and replaces the director's current timeline.
    /// </summary>
    public static void In(SceneNode? target, Timeline? asset) => NodeTarget.Director(target)?.Timeline = asset;
}

public static class GraphActPlayableDirectorSettings
{
    public static void In(SceneNode? target, Timeline? asset, DirectorUpdateMode updateMode, DirectorWrapMode wrapMode, double initialTime)
    {
        // Looks the director up once and sets all four values or none; playback has to be started
        // separately.
        if (NodeTarget.Director(target) is { } director)
            (director.Timeline, director.UpdateMode, director.WrapMode, director.InitialTime) = (asset, updateMode, wrapMode, initialTime);
    }
}

public readonly record struct GraphCondComparePlayState(bool Same)
{
    public bool Different => !Same;

    public static GraphCondComparePlayState In(PlayState a, PlayState b) => new(a == b);
}

/// <summary>A debugging aid: spells out the state of the director on its node.</summary>
public sealed class GetPlayState : Behaviour
{
    private TimelineDirector _playableDirector = null!;

    public string PlayableState { get; private set; } = "";

    /// <summary>
    /// Adds a director if the node has none, so OnUpdate can read the field without a null check.
    /// </summary>
    protected override void OnCreate() => _playableDirector = Node.GetOrAdd<TimelineDirector>();

    protected override void OnUpdate() => PlayableState = $"State: {_playableDirector.State}";
}
