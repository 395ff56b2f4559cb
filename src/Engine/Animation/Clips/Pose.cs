namespace Diorama;

/// <summary>
/// Sums weighted clips for the nodes below a root. A property is written only while a clip drives it, and once more to put it
/// back at rest; at other times it belongs to the scripts.
/// </summary>
internal sealed class Pose(SceneNode root)
{
    private readonly List<PoseChannel> _channels = [];
    private readonly Dictionary<(string Node, string Property), PoseChannel?> _byName = [];
    private readonly Dictionary<AnimationClip, PoseChannel?[]> _byClip = [];

    public void Add(AnimationClip clip, float passes, float weight)
    {
        if (weight <= 0) return;
        if (!_byClip.TryGetValue(clip, out var channels)) _byClip[clip] = channels = [.. clip.Tracks.Select(Bind)];

        var fraction = clip.Fraction(passes);
        for (var i = 0; i < channels.Length; i++)
        {
            var track = clip.Tracks[i];
            channels[i]?.Add(track.Axis * track.ValueAt(fraction), weight);
        }
    }

    /// <summary>Writes what was added since the last time.</summary>
    public void Apply()
    {
        // Activating a node runs scripts, which may sample another clip.
        for (var i = 0; i < _channels.Count; i++) _channels[i].Apply();
    }

    /// <summary>Forgets what was added since the last time.</summary>
    public void Discard()
    {
        foreach (var channel in _channels) channel.Discard();
    }

    private PoseChannel? Bind(ClipTrack track)
    {
        if (_byName.TryGetValue((track.Node, track.Property), out var known)) return known;

        var node = root.FindChild(track.Node) ?? root.FindDescendant(track.Node);
        var channel = node is null ? null : PoseChannel.Of(node, track.Property);
        if (channel is not null) _channels.Add(channel);
        return _byName[(track.Node, track.Property)] = channel;
    }
}
