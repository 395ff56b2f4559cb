namespace Zarn.Graphs;

/// <summary>A placing tool: each press of K puts a cube where a node looks, tilted with the surface and headed like the owner.</summary>
public sealed class MoveObjectByTapRotateNormal : GraphLogic
{
    private const string Template = "CubeSpawn";

    private readonly SpawnTemplate _spawn;

    public MoveObjectByTapRotateNormal()
    {
        OnKeyEvent(KeyChanged).OnMaster();
        _spawn = Add(new SpawnTemplate());
    }

    public LayerSet LayerMask { get; set; } = 256;

    /// <summary>The ray goes from here, forward.</summary>
    public SceneNode? Obj { get; set; }

    /// <summary>The ray's length.</summary>
    public float LengeRay { get; set; }

    // What the last press found.
    public Vector3 GetPositionOwner { get; set; }
    public Vector3 EndRayTrayse { get; set; }
    public float HitDistanceRay { get; set; }
    public Vector3 ReyHitLocation { get; set; }
    public Vector3 ReyHitNormal { get; set; }

    private void KeyChanged()
    {
        if (!Keyboard.WentDown(Key.K)) return;

        GetPositionOwner = Placement.Pose(Obj).Position;
        EndRayTrayse = GetPositionOwner + (Obj.IfAlive()?.Forward ?? Vector3.Zero) * LengeRay;
        var hit = Rays.Raycast(GetPositionOwner, EndRayTrayse, LayerMask);
        (HitDistanceRay, ReyHitLocation, ReyHitNormal) = (hit.Distance, hit.Point, hit.Normal);
        if (!hit.IsObstructed) return;

        var cube = _spawn.In(Template, resourcePath: "", hit.Point, Placement.RotationFromVectors(Vector3.Zero, hit.Normal));
        var tilt = Placement.Pose(cube).EulerAngles;
        Placement.SetEulerAngles(cube, tilt.X, Owner.EulerAngles.Y, tilt.Z);
    }
}

public sealed class MoveObjectByTapRotateNormal_Component : GraphHost<MoveObjectByTapRotateNormal>
{
    public LayerSet LayerMask { get => ExposedVariables.LayerMask; set => ExposedVariables.LayerMask = value; }
    public SceneNode? Obj { get => ExposedVariables.Obj; set => ExposedVariables.Obj = value; }
    public float LengeRay { get => ExposedVariables.LengeRay; set => ExposedVariables.LengeRay = value; }
    public Vector3 GetPositionOwner { get => ExposedVariables.GetPositionOwner; set => ExposedVariables.GetPositionOwner = value; }
    public Vector3 EndRayTrayse { get => ExposedVariables.EndRayTrayse; set => ExposedVariables.EndRayTrayse = value; }
    public float HitDistanceRay { get => ExposedVariables.HitDistanceRay; set => ExposedVariables.HitDistanceRay = value; }
    public Vector3 ReyHitLocation { get => ExposedVariables.ReyHitLocation; set => ExposedVariables.ReyHitLocation = value; }
    public Vector3 ReyHitNormal { get => ExposedVariables.ReyHitNormal; set => ExposedVariables.ReyHitNormal = value; }
}
