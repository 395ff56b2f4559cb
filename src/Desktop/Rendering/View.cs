using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>What the camera sees in this frame, and in which light. It fills the uniform block of "common.glsl".</summary>
internal sealed class View(GL gl)
{
    /// <summary>The shaders' time wraps before floats grow coarse, at a moment when all their waves repeat.</summary>
    private const float TimePeriod = MathF.Tau * 200;

    private static readonly Light _defaultLight = new();

    private readonly uint _buffer = gl.GenBuffer();
    private readonly Vector4[] _planes = new Vector4[6];
    private float _range;
    private float _pixelsPerRadian;

    public Camera Camera { get; private set; } = null!;

    public Vector3 Eye { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    public Vector3 ToSun { get; private set; }

    /// <summary>What the light of a place that the eye does not change depends on, beside the ground's shadows.</summary>
    public (Vector3 ToSun, Vector4 Sun, Vector4 Shade) Sunshine { get; private set; }

    /// <summary>Takes a world x and z to the terrain's texture: a scale in x and y, then an offset in z and w.</summary>
    public Vector4 GroundMap { get; private set; }

    public void Update(Camera camera)
    {
        var (sky, light) = (Showing<Sky>.Latest, Showing<Light>.Latest);
        (Camera, Eye, ViewProjection) = (camera, camera.Node.Position, camera.ViewProjection);
        ToSun = -light?.Node.Forward ?? Vector3.Normalize(new(-0.5f, 0.8f, -0.35f));
        GroundMap = Terrain.Active is { } terrain ? MapOf(terrain) : default;

        var fog = sky?.Fog ?? new(camera.FarClip * 2);
        _range = fog.Y;
        _pixelsPerRadian = Screen.TargetSize.Height / (2 * camera.Spread.Y);
        FindPlanes();

        light ??= _defaultLight;
        Sunshine = (ToSun, light.Color.ToVector() * light.Intensity, light.Shade.ToVector());
        var matrix = ViewProjection;
        ReadOnlySpan<Vector4> block =
        [
            matrix.X, matrix.Y, matrix.Z, matrix.W,
            new(Eye, Clock.Now % TimePeriod),
            new(ToSun, QualitySettings.HasFineDetail ? sky?.Wind ?? 1 : 0),
            Sunshine.Sun,
            Sunshine.Shade,
            (sky?.Horizon ?? camera.Background).ToVector(),
            new(fog.X, Math.Max(fog.Y, fog.X + 0.01f), _pixelsPerRadian, 0),
            GroundMap,
        ];
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _buffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, block, BufferUsageARB.StreamDraw);
    }

    public float DistanceTo(in Bounds bounds) => Vector3.Distance(Eye, bounds.ClosestPoint(Eye));

    /// <summary>How large a length at a distance appears in the picture.</summary>
    public float PixelsAcross(float length, float distance) => length * _pixelsPerRadian / distance;

    public bool Shows(SceneNode node) => Camera.CullingMask.Contains(node.Layer);

    /// <summary>False for a box that is outside the picture or lost in the fog.</summary>
    public bool Sees(in Bounds bounds)
    {
        if (bounds.IsEmpty || DistanceTo(bounds) > _range) return false;

        var (center, extents) = (new Vector4(bounds.Center, 1), bounds.Extents.AsVector4());
        foreach (var plane in _planes)
        {
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0) return false;
        }

        return true;
    }

    private static Vector4 MapOf(Terrain terrain)
    {
        var origin = terrain.ToMap(Vector3.Zero) / terrain.Size + new Vector2(0.5f);
        return new(Vector2.One / terrain.Size, origin.X, origin.Y);
    }

    private void FindPlanes()
    {
        var columns = Matrix4x4.Transpose(ViewProjection);
        for (var axis = 0; axis < 3; axis++)
            (_planes[axis * 2], _planes[axis * 2 + 1]) = (columns.W + columns[axis], columns.W - columns[axis]);
    }
}
