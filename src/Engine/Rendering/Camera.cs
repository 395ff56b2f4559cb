namespace Diorama;

/// <summary>
/// Looks along its node's +z. A screen point is in window pixels from the bottom left, a viewport point runs from 0 to 1,
/// and the z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The camera that draws the picture: the first live one tagged "MainCamera", else the first live one.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Showing<Camera>.All)
            {
                if (camera.Node.Tag == MainTag) return camera;
            }

            return Showing<Camera>.All is [var first, ..] ? first : null;
        }
    }

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set => field = Math.Clamp(value, 1, 179); } = 40;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 300;

    public LayerSet CullingMask { get; set; } = LayerSet.All;

    /// <summary>What shows where there is no <see cref="Sky"/>.</summary>
    public Color Background { get; set; } = new(0.09f, 0.13f, 0.2f);

    /// <summary>Lets glowing things bloom brighter than white.</summary>
    public bool AllowHdr { get; set; } = true;

    /// <summary>Takes world points to clip space, in which depth runs from -w to w.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var view = Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));
            var (spread, depth) = (Spread, FarClip - NearClip);
            return view * new Matrix4x4(
                1 / spread.X, 0, 0, 0,
                0, 1 / spread.Y, 0, 0,
                0, 0, (FarClip + NearClip) / depth, 1,
                0, 0, -2 * FarClip * NearClip / depth, 0);
        }
    }

    /// <summary>Half the width and height of what it sees at a distance of 1. Drawing and picking both derive from it.</summary>
    public Vector2 Spread => new Vector2(Screen.Aspect, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>A point behind the camera has a negative z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Node.ToLocalDirection(point - Node.Position);
        var offset = local.Z == 0 ? Vector2.Zero : local.AsVector2() / (Spread * local.Z);
        return new((offset + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point) => Node.Position + Through(point.AsVector2()) * point.Z;

    /// <inheritdoc cref="WorldToViewportPoint"/>
    public Vector3 WorldToScreenPoint(Vector3 point) => WorldToViewportPoint(point) * new Vector3(Screen.Size, 1);

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(point / new Vector3(Screen.Size, 1));

    /// <summary>Starts on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var direction = Through(point / Screen.Size);
        return new(Node.Position + direction * NearClip, direction);
    }

    protected override void OnEnable() => Showing<Camera>.Add(this);

    protected override void OnDisable() => Showing<Camera>.Remove(this);

    private Vector3 Through(Vector2 viewport) => Node.ToWorldDirection(new((viewport * 2 - Vector2.One) * Spread, 1));
}
