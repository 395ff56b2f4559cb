/*
 * Collects weighted values for one property of a node and writes them together. Pose calls Add for
 * each sampled track, then Apply to write and clear the sum, or Discard to clear it unwritten.
 * Rest is stored by the first Apply that has weight after one that had none, and written back by
 * the next that has none. Move, turn and scale are offsets from rest, while a NumberChannel blends
 * from rest to the clips' own values.
 */
using System.Reflection;

namespace Diorama;

/// <summary>One animated property of one node. Its rest value is whatever it holds when a clip begins to drive it.</summary>
internal abstract class PoseChannel
{
    private Vector3 _sum;
    private float _weight;
    private bool _isDriven;

    /// <summary>Null when the node has no such property.</summary>
    public static PoseChannel? Of(SceneNode node, string property) => property.Split('.') switch
    {
        ["move"] => new MoveChannel(node),
        ["turn"] => new TurnChannel(node),
        ["scale"] => new ScaleChannel(node),
        ["active"] => new NumberChannel(() => node.IsActive ? 1 : 0, value => node.SetActive(value >= 0.5f)),
        ["float", var name] => MaterialFloat(node.GetAllInChildren<Renderer>(includeInactive: true), name),
        [var kind, var member] => ComponentChannel.Of(node.Get(kind), member),
        _ => null,
    };

    public void Add(Vector3 value, float weight)
    {
        _sum += value * weight;
        _weight += weight;
    }

    public void Apply()
    {
        // The fields are cleared before the write, since a write may run scripts that sample
        // again; what those add counts for the next Apply.
        var (sum, weight, wasDriven) = (_sum, _weight, _isDriven);
        (_sum, _weight, _isDriven) = (Vector3.Zero, 0, weight > 0);
        // Rest must be taken before the first write, or it would hold an animated value. When
        // driving ends, the sum and weight are 0, and Write then yields exactly rest.
        if (_isDriven && !wasDriven) KeepRest();
        if (_isDriven || wasDriven) Write(sum, weight);
    }

    /// <summary>
    /// Whether the channel is driven is kept, so an Apply with nothing added still restores rest.
    /// </summary>
    public void Discard() => (_sum, _weight) = (Vector3.Zero, 0);

    protected abstract void KeepRest();

    protected abstract void Write(Vector3 sum, float weight);

    private static NumberChannel? MaterialFloat(List<Renderer> renderers, string name)
    {
        // The first renderer's value serves as rest for them all. With no renderer the result is
        // null, and the track is passed over.
        return renderers is [] ? null : new(() => renderers[0].DrawnMaterial().GetFloat(name, name is "_Alpha" or "_Opacity" ? 1 : 0), Set);

        void Set(float value)
        {
            foreach (var renderer in renderers) renderer.Material.SetFloat(name, value);
        }
    }

    private sealed class MoveChannel(SceneNode node) : PoseChannel
    {
        private Vector3 _rest;

        protected override void KeepRest() => _rest = node.LocalPosition;

        protected override void Write(Vector3 sum, float weight) => node.LocalPosition = _rest + sum;
    }

    private sealed class TurnChannel(SceneNode node) : PoseChannel
    {
        private Quaternion _rest;

        protected override void KeepRest() => _rest = node.LocalRotation;

        /// <summary>
        /// Angles are summed before they become a rotation, which is applied within the node's rest
        /// orientation.
        /// </summary>
        protected override void Write(Vector3 sum, float weight) => node.LocalRotation = _rest * Rotations.Euler(sum);
    }

    private sealed class ScaleChannel(SceneNode node) : PoseChannel
    {
        private Vector3 _rest;

        protected override void KeepRest() => _rest = node.LocalScale;

        /// <summary>
        /// The offset is relative: a rest of 2 and a sum of -0.25 give 1.5. The floor of 0 keeps
        /// large negative sums from mirroring the node.
        /// </summary>
        protected override void Write(Vector3 sum, float weight) => node.LocalScale = _rest * Vector3.Max(Vector3.Zero, Vector3.One + sum);
    }
}

/// <summary>A number that clips set outright, where a pose is offset.</summary>
internal sealed class NumberChannel(Func<float> get, Action<float> set) : PoseChannel
{
    private float _rest;

    protected override void KeepRest() => _rest = get();

    /// <summary>
    /// Rest fills whatever weight is missing: 1 at weight 0.25 over a rest of 0.4 gives 0.55. From
    /// a weight of 1 up it is the weighted mean, without rest.
    /// </summary>
    protected override void Write(Vector3 sum, float weight) => set(weight >= 1 ? sum.X / weight : sum.X + _rest * (1 - weight));
}

/// <summary>Binds a component's number once, so that a frame needs no reflection.</summary>
internal static class ComponentChannel
{
    public static PropertyInfo? FindProperty(Type? type, string name) =>
        type?.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase) is
        { CanRead: true, SetMethod.IsPublic: true } property && property.PropertyType == typeof(float)
            ? property
            : null;

    /// <summary>
    /// The delegates are bound to this one component. A missing component has no type, finds no
    /// property and gives null.
    /// </summary>
    public static PoseChannel? Of(Component? component, string name) => FindProperty(component?.GetType(), name) is { } property
        ? new NumberChannel(
            property.GetMethod!.CreateDelegate<Func<float>>(component),
            property.SetMethod!.CreateDelegate<Action<float>>(component))
        : null;
}
