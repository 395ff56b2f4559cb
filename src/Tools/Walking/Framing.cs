using Zarn.EntitySystem;
using Zarn.Tarvel2.UI.Dialog;

namespace Zarn.Tools.Walking;

/// <summary>Whether a thing is seen whole: inside the screen, and clear of the panel of the line that is being said.</summary>
internal static class Framing
{
    /// <summary>The panel's parts that cover the scene.</summary>
    private static readonly string[] _panelParts = ["Briefing/Bubble", "Portrait"];

    /// <summary>Null when it is seen whole, or else why not.</summary>
    public static string? Obstacle(SceneNode thing)
    {
        if (Camera.Main is not { } camera) return "there is no camera";

        var bounds = Bounds.Empty;
        foreach (var renderer in thing.GetAllInChildren<Renderer>())
        {
            if (renderer is MeshRenderer or ModelRenderer && renderer.IsLive) bounds = bounds.Including(renderer.Bounds);
        }

        if (bounds == Bounds.Empty) return null;

        // The middles of the box's faces, as a rounded thing fills its box less than to the corners.
        var (center, extents) = ((bounds.Min + bounds.Max) / 2, (bounds.Max - bounds.Min) / 2);
        var points = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }
            .SelectMany(axis => new[] { center + axis * extents, center - axis * extents })
            .Select(camera.WorldToScreenPoint).ToList();
        if (points.Exists(point => point.Z <= 0)) return "it is behind the camera";

        var pixels = points.Select(point => point.AsVector2()).ToList();
        var seen = Rect.FromCorners(pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
        if (seen.Min.X < 0 || seen.Min.Y < 0 || seen.Max.X > Screen.Width || seen.Max.Y > Screen.Height)
            return $"the screen's edge cuts it, at {seen}";

        return PanelCovers(seen) ? $"the panel of the line covers it, at {seen} on the screen" : null;
    }

    /// <summary>Who says the line whose panel has come in, if one has.</summary>
    public static EntityIDs? Speaker() => SceneNode.FindComponents<DialogView>().Find(view => PanelOf(view) is not null)?.Speaker;

    private static bool PanelCovers(Rect seen) => SceneNode.FindComponents<DialogView>()
        .Any(view => PanelOf(view)?.Exists(part => part.Intersection(seen).Size is { X: > 0, Y: > 0 }) == true);

    /// <summary>The screen's rectangles of a panel that has come in; one that is away rests below the screen.</summary>
    private static List<Rect>? PanelOf(DialogView view)
    {
        List<Rect> parts = [];
        foreach (var path in _panelParts)
        {
            if (view.Node.FindChild(path) is { } part && Canvas.ToScreen(part) is { } matrix) parts.Add(UiRect.Of(part).Transformed(matrix));
        }

        return parts is [{ Min.Y: >= 0 }, ..] ? parts : null;
    }
}
