/*
 * Fills a path object that the caller owns and sums the straight segments between its corners, so
 * a valid path with fewer than two corners measures 0, just as an invalid one does.
 */
namespace Zarn.Tarvel2.Tools;

/// <summary>Finds and measures paths.</summary>
public static class NavMeshTools
{
    public static bool GetPath(NavMeshPath path, Vector3 fromPos, Vector3 toPos, int passableMask)
    {
        path.ClearCorners();
        return NavMesh.CalculatePath(fromPos, toPos, path, passableMask);
    }

    /// <summary>0 for an invalid path.</summary>
    public static float GetPathLength(NavMeshPath path)
    {
        if (path.Status == NavMeshPathStatus.Invalid) return 0;

        var length = 0f;
        for (var i = 1; i < path.Corners.Count; i++) length += Vector3.Distance(path.Corners[i - 1], path.Corners[i]);
        return length;
    }
}
