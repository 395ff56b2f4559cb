using Zarn.Tarvel2.Core.Input;

namespace Zarn.Tools.Walking;

/// <summary>The pixel at which a finger would reach something, or the reason why there is none.</summary>
internal readonly record struct Aim(Vector2 Pixel, string? Obstacle)
{
    /// <summary>A finger needs this much room from the screen's edge.</summary>
    private const float Margin = 8;

    /// <summary>Points of a collider's bounds, as shares of its extents, the middle first.</summary>
    private static readonly Vector3[] _spots = [Vector3.Zero, new(0, 0.5f, 0), new(0.5f, 0, 0), new(-0.5f, 0, 0), new(0, -0.5f, 0)];

    public static Aim Missed(string obstacle) => new(default, obstacle);

    /// <summary>At a thing in the scene, through the gestures' own picking.</summary>
    public static Aim AtThing(SceneNode thing)
    {
        // A script hears only of its own node, so a child's collider serves only a thing that has none.
        var colliders = thing.GetAll<Collider>() is [_, ..] own ? own : thing.GetAllInChildren<Collider>();
        if (colliders.Find(each => each.IsLive) is not { } collider) return Missed("it has no collider that is on");
        if (!Gestures.Current.PickableLayers.Contains(collider.Node.Layer)) return Missed("it is on no pickable layer");

        var aims = _spots.Select(spot => AtSpot(collider.Bounds.Center + spot * collider.Bounds.Extents, collider.Node)).ToList();
        return aims.FirstOrDefault(aim => aim.Obstacle is null, aims[0]);
    }

    /// <summary>At a control of the interface, on the screen or in the scene.</summary>
    public static Aim AtControl(Control control)
    {
        Canvases.Current.Arrange();
        if (Canvas.ScreenCenter(control.Node) is not { } pixel || !IsOnScreen(pixel)) return Missed("it is off screen");
        if (!control.IsOperable) return Missed("it is hidden or disabled");

        var hit = Canvases.Current.Pick(pixel);
        return hit?.IsSelfOrBelow(control.Node) == true ? new(pixel, null)
            : Missed(hit is null ? "nothing of it catches a finger" : $"it is covered by \"{hit.Path}\"");
    }

    /// <summary>At a point of the ground. A finger that is only now coming down must find bare ground there.</summary>
    public static Aim AtGround(Vector3 point, bool isFingerDown)
    {
        var aim = AtPoint(point);
        if (aim.Obstacle is not null) return aim;

        var ray = Camera.Main!.ScreenPointToRay(aim.Pixel);
        var ground = LayerSet.Named(PlayerMovementInput.GroundLayerName, PlayerMovementInput.TouchLayerName);
        var rest = LayerSet.Named(PlayerMovementInput.WaterLayerName, PlayerMovementInput.PropLayerName);
        if (!Physics.Raycast(ray, out var hit, layers: ground)) return Missed("there is no ground collider under it");
        if (Vector3.Distance(hit.Point, point) > 1.5f) return Missed($"it is hidden by \"{hit.Node.Path}\"");
        return !isFingerDown && Physics.Raycast(ray, out var cover, hit.Distance, rest)
            ? Missed($"it is under \"{cover.Node.Path}\"")
            : aim;
    }

    /// <summary>At a point of the scene that no part of the interface covers.</summary>
    public static Aim AtPoint(Vector3 point)
    {
        if (Camera.Main?.WorldToScreenPoint(point) is not { Z: > 0 } seen || !IsOnScreen(seen.AsVector2()))
            return Missed("it is off screen");

        var pixel = seen.AsVector2();
        return Canvases.Current.Pick(pixel) is { } cover ? Missed($"it is covered by \"{cover.Path}\"") : new(pixel, null);
    }

    /// <summary>What a finger that comes down here takes hold of in the scene.</summary>
    public SceneNode? Pick() => Gestures.Current.Pick(Camera.Main!, Pixel);

    private static Aim AtSpot(Vector3 point, SceneNode thing)
    {
        var aim = AtPoint(point);
        if (aim.Obstacle is not null) return aim;

        var picked = aim.Pick();
        return picked == thing ? aim : Missed($"it is hidden by \"{picked?.Path}\"");
    }

    private static bool IsOnScreen(Vector2 pixel) =>
        pixel.X >= Margin && pixel.Y >= Margin && pixel.X <= Screen.Width - Margin && pixel.Y <= Screen.Height - Margin;
}
