using System.Diagnostics.CodeAnalysis;

namespace Zarn.Graphs;

/// <summary>The stock nodes that keep nothing between calls. Missing and destroyed targets are passed over.</summary>
public static class Stock
{
    /// <summary>The value of a sound variable that asks for silence.</summary>
    public const string NoSound = "null";

    /// <summary>Plays a sound group, at a node or without a place, unless its name is <see cref="NoSound"/>.</summary>
    public static void PlaySound(string? group, SceneNode? at = null, float delay = 0)
    {
        if (group != NoSound) Sound.Play(group, at.IfAlive(), delay: delay);
    }

    /// <summary>Enables each target's own component of a type: the first that is a <typeparamref name="T"/>.</summary>
    public static void TurnOn<T>(params IEnumerable<SceneNode?>? targets) where T : Component => Switch<T>(targets, _ => true);

    public static void TurnOff<T>(params IEnumerable<SceneNode?>? targets) where T : Component => Switch<T>(targets, _ => false);

    public static void Turn<T>(bool on, params IEnumerable<SceneNode?>? targets) where T : Component => Switch<T>(targets, _ => on);

    public static void Toggle<T>(params IEnumerable<SceneNode?>? targets) where T : Component => Switch<T>(targets, isOn => !isOn);

    /// <summary>True when the target has such a component and it is switched on.</summary>
    public static bool IsOn<T>(SceneNode? target) where T : Component => target.IsAlive() && target.Get<T>() is { Enabled: true };

    public static void SetActive(bool active, params IEnumerable<SceneNode?>? targets)
    {
        foreach (var target in Alive(targets)) target.SetActive(active);
    }

    public static void SetTrigger(string name, params IEnumerable<SceneNode?>? targets)
    {
        foreach (var animator in Animators(targets)) animator.SetTrigger(name);
    }

    public static void SetBool(string name, bool value, params IEnumerable<SceneNode?>? targets)
    {
        foreach (var animator in Animators(targets)) animator.SetBool(name, value);
    }

    public static void SetInt(string name, int value, params IEnumerable<SceneNode?>? targets)
    {
        foreach (var animator in Animators(targets)) animator.SetInteger(name, value);
    }

    /// <summary>Plays each target's own particle system and those nested below it, after clearing them if asked.</summary>
    public static void StartEmitting(bool clear, params IEnumerable<SceneNode?>? targets) => Emit(targets, clear, system => system.Play());

    /// <summary>Unless they are cleared, the living particles run out.</summary>
    public static void StopEmitting(bool clear, params IEnumerable<SceneNode?>? targets) => Emit(targets, clear, system => system.Stop());

    /// <summary>A copy of the list of children, active or not; when recursive, each child's descendants come before it.</summary>
    public static List<SceneNode> Children(SceneNode? target, bool recursive = false)
    {
        if (target.IsAlive())
            return [.. target.Children.SelectMany(child => (SceneNode[])[.. recursive ? Children(child, true) : [], child])];

        Warn("(Node - Get All Children): The specified Target GameObject could not be found (was null). "
            + "Did you specify a valid GameObject?");
        return [];
    }

    /// <summary>The target itself; none, with a warning, when it is missing.</summary>
    public static SceneNode? Transform(SceneNode? target)
    {
        if (!target.IsAlive()) Warn("(Node - Get Transform): The specified Target GameObject was null.");
        return target.IfAlive();
    }

    /// <summary>All zero, with a warning, for a missing target. Setting the all-zero rotation on a node changes nothing.</summary>
    public static NodePose Pose(SceneNode? target, bool local = false)
    {
        if (target.IsAlive()) return local ? new(target.LocalPosition, target.LocalRotation) : new(target.Position, target.Rotation);

        Warn("[Get Position and Rotation] The target GameObject was null! Returning 0,0,0 for all values!");
        return default;
    }

    /// <summary>0 when either is missing.</summary>
    public static float Distance(SceneNode? a, SceneNode? b) => a.IsAlive() && b.IsAlive() ? Vector3.Distance(a.Position, b.Position) : 0;

    /// <summary>True for one and the same node, and for two missing ones.</summary>
    public static bool Same(SceneNode? a, SceneNode? b, bool reportNull = false)
    {
        if (reportNull && !a.IsAlive()) Warn("Compare GameObjects A is null");
        if (reportNull && !b.IsAlive()) Warn("Compare GameObjects B is null");
        return a.IfAlive() == b.IfAlive();
    }

    public static List<SceneNode> WithTag(string tag) => [.. SceneNode.All().Where(node => node.Tag == tag)];

    /// <summary>Sets the world rotation: in the target's own space it follows the current one; as an offset it is applied on top.</summary>
    public static void SetRotation(SceneNode? target, Quaternion rotation, bool ownSpace = false, bool asOffset = false)
    {
        if (!target.IsAlive()) return;

        if (ownSpace) rotation = target.Rotation * rotation;
        target.Rotation = asOffset ? rotation * target.Rotation : rotation;
    }

    /// <summary>As <see cref="SetRotation"/>; an angle left out keeps the current one, or adds nothing to an offset.</summary>
    public static void SetEulerAngles(SceneNode? target, float? x, float? y, float? z, bool ownSpace = false, bool asOffset = false)
    {
        if (!target.IsAlive()) return;

        var kept = asOffset ? Vector3.Zero : target.EulerAngles;
        SetRotation(target, Rotations.Euler(x ?? kept.X, y ?? kept.Y, z ?? kept.Z), ownSpace, asOffset);
    }

    /// <summary>Gives each axis with a range a random angle within it and within 0 to 360; the others keep theirs.</summary>
    public static void RandomRotation(SceneNode? target, (float Min, float Max)? x, (float Min, float Max)? y, (float Min, float Max)? z)
    {
        SetEulerAngles(target, Draw(x), Draw(y), Draw(z));

        static float? Draw((float Min, float Max)? range) =>
            range is var (min, max) ? Chance.Between(Math.Max(0, Math.Min(min, max)), Math.Min(max, 360)) : null;
    }

    /// <summary>The look rotation of two directions; a zero one is replaced by a world axis at right angles to the other.</summary>
    public static Quaternion RotationFromVectors(Vector3 forward, Vector3 up)
    {
        if (forward.IsNear(Vector3.Zero)) forward = Across(up, Vector3.UnitZ, Vector3.UnitX);
        if (up.IsNear(Vector3.Zero)) up = Across(forward, Vector3.UnitY, Vector3.UnitZ);
        return Rotations.Look(forward, up);

        static Vector3 Across(Vector3 other, Vector3 preferred, Vector3 second)
        {
            var axis = preferred.IsNear(other) || preferred.IsNear(-other) ? second : preferred;
            return other.IsNear(Vector3.Zero) ? axis : Vector3.Cross(other, Vector3.Cross(axis, other));
        }
    }

    /// <summary>The target keeps its place in the world.</summary>
    public static void Attach(SceneNode? target, SceneNode? parent)
    {
        if (target.IsAlive() && parent.IsAlive()) target.SetParent(parent);
    }

    /// <summary>The children become roots and keep their places in the world.</summary>
    public static void DetachChildren(params IEnumerable<SceneNode?>? targets)
    {
        foreach (var child in Alive(targets).SelectMany(target => target.Children).ToArray()) child.SetParent(null);
    }

    public static void Teleport(SceneNode? target, SceneNode? destination, bool withRotation = false)
    {
        if (!target.IsAlive() || !destination.IsAlive()) return;

        target.Position = destination.Position;
        if (withRotation) target.Rotation = destination.Rotation;
    }

    /// <summary>An index out of range logs an error and gives the first item. For an empty list it is false: the chain ends.</summary>
    public static bool TryItem<T>(IReadOnlyList<T>? list, int index, [MaybeNullWhen(false)] out T item)
    {
        var isInRange = index >= 0 && index < list?.Count;
        if (!isInRange) Fail($"Index {index} is out of range for a list of {list?.Count ?? 0}.");

        item = list is [_, ..] ? list[isInRange ? index : 0] : default;
        return list is [_, ..];
    }

    /// <summary>Each item is equally likely. For an empty list it logs an error and is false: the chain ends.</summary>
    public static bool TryRandomItem<T>(IReadOnlyList<T>? list, [MaybeNullWhen(false)] out T item) =>
        TryItem(list, Chance.Between(0, list?.Count ?? 0), out item);

    /// <summary>
    /// The target's own instance of a material; none, with a warning, for a missing target or channel. For a target without a
    /// renderer it logs an error and is false: the chain ends.
    /// </summary>
    public static bool TryMaterial(SceneNode? target, out Material? material, int channel = 0)
    {
        material = null;
        if (!target.IsAlive())
        {
            Warn("(Node - Get Material): The specified Target GameObject does not exist.");
            return true;
        }

        if (!target.TryGet<Renderer>(out var renderer))
        {
            Fail($"(Node - Get Material): {target.Name} has no renderer.");
            return false;
        }

        material = renderer.Materials.ElementAtOrDefault(channel);
        if (material is null) Warn($"The specified Material Channel does not exist on {target.Name}");
        return true;
    }

    /// <summary>Casts a camera's ray through a screen position; a distance of 0 or less sets no limit.</summary>
    public static RayResult RaycastFromScreen(Camera? camera, Vector2 screenPosition, float distance, LayerSet layers)
    {
        if (!camera.IsAlive()) return RayResult.Miss;

        var ray = camera.ScreenPointToRay(screenPosition);
        ShowRay(ray.Origin, ray.Origin + ray.Direction * (distance > 0 ? distance : camera.FarClip));
        return Physics.Raycast(ray, out var hit, distance > 0 ? distance : float.PositiveInfinity, layers) ? new(hit) : RayResult.Miss;
    }

    /// <summary>A segment without length misses.</summary>
    public static RayResult Raycast(Vector3 start, Vector3 end, LayerSet layers)
    {
        ShowRay(start, end);
        return Physics.CastSegment(start, end, out var hit, layers) ? new(hit) : RayResult.Miss;
    }

    /// <summary>One line of the engine's log about a value.</summary>
    public static void Print(object? target, string prefix = "", string postfix = "") =>
        Log.Info($"{prefix}{GraphDebug.Describe(target)}{postfix}\n");

    public static void PrintList(params ReadOnlySpan<string> texts)
    {
        foreach (var text in texts) GraphDebug.Log($"string = {text}");
    }

    /// <summary>A development build shows every ray for a frame, so that its author can aim it.</summary>
    private static void ShowRay(Vector3 start, Vector3 end) => EngineDebugExtension.Debug.DrawLine(start, end, Color.White);

    private static void Warn(string message) => GraphDebug.Log(message, GraphDebug.Type.Warning);

    private static void Fail(string message) => GraphDebug.Log(message, GraphDebug.Type.Error);

    // A copy, because what a node does to one target may change the list that it came from.
    private static IEnumerable<SceneNode> Alive(IEnumerable<SceneNode?>? targets) =>
        (targets?.ToArray() ?? []).OfType<SceneNode>().Where(target => target.IsAlive());

    private static void Switch<T>(IEnumerable<SceneNode?>? targets, Func<bool, bool> next) where T : Component
    {
        foreach (var target in Alive(targets))
        {
            if (target.Get<T>() is { } found) found.Enabled = next(found.Enabled);
        }
    }

    private static IEnumerable<Animator> Animators(IEnumerable<SceneNode?>? targets)
    {
        foreach (var target in Alive(targets))
        {
            if (target.TryGet<Animator>(out var animator))
            {
                yield return animator;
                continue;
            }

            var skipped = GraphDebug.Describe(target);
            GraphDebug.Log($"The specified Target ({skipped}) does not have an Animator Controller component and will be skipped.");
        }
    }

    private static void Emit(IEnumerable<SceneNode?>? targets, bool clear, Action<ParticleSystem> change)
    {
        foreach (var target in Alive(targets))
        {
            if (!target.TryGet<ParticleSystem>(out var system)) continue;

            if (clear) system.Clear();
            change(system);
        }
    }
}

public readonly record struct NodePose(Vector3 Position, Quaternion Rotation)
{
    public Vector3 EulerAngles => Rotation.ToEuler();
}

/// <summary>What a ray met. A miss has values too, which a chain may go on to use.</summary>
public readonly record struct RayResult(SceneNode? Node, float Distance, Vector3 Point, Vector3 Normal)
{
    public RayResult(RayHit hit) : this(hit.Node, hit.Distance, hit.Point, hit.Normal) { }

    public static RayResult Miss => new(null, 0, Vector3.Zero, Vector3.UnitY);

    public bool IsObstructed => Node is not null;
}
