namespace Diorama;

public enum NavMeshPathStatus
{
    Complete,

    /// <summary>The destination is cut off; the path ends as near to it as one can get.</summary>
    Partial,
    Invalid,
}

/// <summary>A way over the mesh, to be filled again and again without allocation.</summary>
public sealed class NavMeshPath
{
    /// <summary>The start, the bends and the end, each on the ground.</summary>
    public List<Vector3> Corners { get; } = [];

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    public void ClearCorners()
    {
        Corners.Clear();
        Status = NavMeshPathStatus.Invalid;
    }
}
