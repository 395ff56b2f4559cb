namespace Diorama;

public enum CanvasSpace
{
    /// <summary>Laid over the screen. The world position of a node on it is its place in screen pixels.</summary>
    Screen,

    /// <summary>Standing in the scene as the main camera sees it; drawn over the scene, under the screen's canvases.</summary>
    World,
}

/// <summary>The root of a tree of interface nodes, which are drawn in sibling order and picked in the reverse.</summary>
public sealed class Canvas : Component
{
    public CanvasSpace Space { get; set; }

    /// <summary>The area that always fits on the screen; a screen of another shape adds width or height to it.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    /// <summary>Higher ones are drawn over lower ones.</summary>
    public int SortOrder { get; set; }

    /// <summary>Keeps a canvas in the world turned to the camera.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>The pixels to one unit of a canvas on the screen.</summary>
    public float ScaleFactor => Math.Max(0.01f, Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y));

    /// <summary>A canvas inside another is only a part of that one.</summary>
    internal bool IsRoot => Node.Parent?.GetInParents<Canvas>() is null;

    /// <summary>Takes a node's own space to screen pixels; null when it is on no canvas, or out of sight.</summary>
    public static Matrix3x2? ToScreen(SceneNode node) => RootOf(node)?.Project(node);

    /// <summary>The pixel at the middle of a node's rectangle.</summary>
    public static Vector2? ScreenCenter(SceneNode node) =>
        ToScreen(node) is { } matrix ? Vector2.Transform(UiRect.Of(node).Center, matrix) : null;

    /// <summary>A pixel in a node's own space.</summary>
    public static Vector2 ToLocal(SceneNode node, Vector2 pixel) =>
        ToScreen(node) is { } matrix && Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(pixel, inverse) : default;

    protected override void OnEnable()
    {
        Canvases.Current.Add(this);
        if (IsRoot) Fit();
    }

    protected override void OnDisable() => Canvases.Current.Remove(this);

    internal void Fit()
    {
        if (Space == CanvasSpace.Screen)
        {
            var screen = Screen.Size;
            Node.Position = new(screen / 2, 0);
            Node.Scale = new(ScaleFactor);
            Node.GetOrAdd<UiRect>().SizeDelta = screen / ScaleFactor;
        }
        else if (FacesCamera && Camera.Main is { } camera)
        {
            Node.Rotation = camera.Node.Rotation;
        }
    }

    /// <summary>Perspective is taken at the node's origin, which is exact for whatever faces the camera.</summary>
    internal Matrix3x2? Project(SceneNode node)
    {
        var world = node.WorldMatrix;
        if (Space == CanvasSpace.Screen) return new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        if (Camera.Main is not { } camera || !camera.CullingMask.Contains(Node.Layer)) return null;

        var origin = camera.WorldToScreenPoint(world.Translation);
        if (origin.Z <= 0) return null;

        var right = camera.WorldToScreenPoint(world.Translation + world.X.AsVector3()) - origin;
        var up = camera.WorldToScreenPoint(world.Translation + world.Y.AsVector3()) - origin;
        return new(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
    }

    private static Canvas? RootOf(SceneNode? node) => node is null ? null : RootOf(node.Parent) ?? node.Get<Canvas>();
}
