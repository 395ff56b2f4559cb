namespace Diorama;

/// <summary>Tweens of a node's pose.</summary>
public static class NodeTweens
{
    public static Tween TweenPosition(this SceneNode node, Vector3 end, float duration) =>
        Tween.To(node, () => node.Position, value => node.Position = value, end, duration);

    public static Tween TweenLocalPosition(this SceneNode node, Vector3 end, float duration) =>
        Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, end, duration);

    public static Tween TweenLocalY(this SceneNode node, float end, float duration) =>
        Tween.To(node, () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, end, duration);

    public static Tween TweenScale(this SceneNode node, float end, float duration) =>
        Tween.To(node, () => node.LocalScale, value => node.LocalScale = value, new Vector3(end), duration);

    /// <summary>Turns along the shorter way to a world rotation.</summary>
    public static Tween TweenRotation(this SceneNode node, Quaternion end, float duration) =>
        new Tween.Of<Quaternion>(
            node, duration, () => node.Rotation, value => node.Rotation = value, (from, t) => Quaternion.Slerp(from, end, t));

    /// <summary>Turns to face a world point as seen from where the node stands now; its own position turns it nowhere.</summary>
    public static Tween TweenLookAt(this SceneNode node, Vector3 point, float duration) =>
        node.TweenRotation(Rotations.Look(point - node.Position, fallback: node.Rotation), duration);

    /// <summary>Moves along a Catmull-Rom curve through world points, each span drawn as so many straight pieces.</summary>
    public static Tween TweenPath(this SceneNode node, IEnumerable<Vector3> points, float duration, int resolution = 10) =>
        new PathTween(node, [.. points], duration, Math.Max(1, resolution));
}
