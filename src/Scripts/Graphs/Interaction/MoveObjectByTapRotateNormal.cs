namespace Zarn.Graphs;

/// <summary>
/// A placing tool: each press of K puts a cube where a node looks, tilted with the surface and headed like the owner. It
/// also notes where each tap was, though nothing comes of a tap.
/// </summary>
public sealed class MoveObjectByTapRotateNormal : GraphLogic
{
    private const string Template = "CubeSpawn";

    private readonly SpawnTemplate _spawn;

    public MoveObjectByTapRotateNormal()
    {
        OnSimpleTap(Tapped);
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

    /// <summary>Where the last tap was on the screen.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>The camera that the last tap picked.</summary>
    public Camera? TapCamera { get; private set; }

    /// <summary>The node that the last ray hit; none after a miss.</summary>
    public SceneNode? ReyHitObject { get; private set; }

    /// <summary>The surface-aligned turn of the next cube; the zero quaternion until a ray first hits.</summary>
    public Quaternion PrefabRotation { get; private set; }

    private void Tapped(Gesture tap)
    {
        (MousePosition, TapCamera) = (tap.Position, tap.PickedCamera);

        // The author's test whether the tap had a camera leads nowhere, but it is a step of the chain all the same.
        _ = Pass("IsEmpty");
    }

    private void KeyChanged()
    {
        if (!Keyboard.WentDown(Key.K)) return;

        GetPositionOwner = Placement.Pose(Obj).Position;
        EndRayTrayse = GetPositionOwner + (Obj.IfAlive()?.Forward ?? Vector3.Zero) * LengeRay;
        var hit = Rays.Raycast(GetPositionOwner, EndRayTrayse, LayerMask);
        (ReyHitObject, HitDistanceRay, ReyHitLocation, ReyHitNormal) = (hit.Node, hit.Distance, hit.Point, hit.Normal);
        if (!hit.IsObstructed) return;

        PrefabRotation = Placement.RotationFromVectors(Vector3.Zero, hit.Normal);
        var cube = _spawn.In(Template, resourcePath: "", hit.Point, PrefabRotation);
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
