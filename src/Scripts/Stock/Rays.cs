namespace Zarn.Graphs;

/// <summary>Rays through the scene, which a development build shows for a frame.</summary>
public static class Rays
{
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

    /// <summary>A development build shows every ray for a frame, so that its author can aim it.</summary>
    private static void ShowRay(Vector3 start, Vector3 end) => EngineDebugExtension.Debug.DrawLine(start, end, Color.White);
}


/// <summary>What a ray met. A miss has values too, which a chain may go on to use.</summary>
public readonly record struct RayResult(SceneNode? Node, float Distance, Vector3 Point, Vector3 Normal)
{
    public RayResult(RayHit hit) : this(hit.Node, hit.Distance, hit.Point, hit.Normal) { }

    public static RayResult Miss => new(null, 0, Vector3.Zero, Vector3.UnitY);

    public bool IsObstructed => Node is not null;
}
