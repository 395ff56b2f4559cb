/// <summary>
/// Ripples the water on its node where the player touches it and where tagged nodes move through it. Two textures take
/// turns to hold the waves; a third holds their slopes, which the water's material shows.
/// </summary>
public sealed class WaterSimulation : Behaviour
{
    private const int StepPass = 0;
    private const int NormalsPass = 1;
    private const int SplashPass = 2;
    private const float StepSeconds = 1 / 30f;
    private const float ThumbSize = 1.5f;
    private const float TouchReach = 10000;
    private const int DefaultSplashWidth = 4;

    /// <summary>
    /// How far from rest the water may be and show nothing: its slopes stay under half a step of a byte. Then the simulation
    /// waits for the next splash.
    /// </summary>
    private const float Calm = 2e-4f;
    private const int StepsBetweenLooks = 15;

    public Shader waterSimulationShader = new RippleShader();

    /// <summary>Its width is the number of texels across a splash of scale 1.</summary>
    public Texture? splashTexture;

    /// <summary>The tag of the nodes that make ripples; when empty, none is looked for.</summary>
    public string splashObjectsTag = "SplashObject";

    /// <summary>How far below such a node the surface may lie.</summary>
    public float splashHitDistance = 1;
    public float pull = 0.2f;
    public float forcefactor = 0.3f;
    public float velfactor = 0.2f;
    public float antiRipples = 0.08f;
    public float normalPower = 2;
    public Dimension waterSize = Dimension.x128;

#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    private readonly List<SceneNode> splashObjects = [];
    private readonly List<Vector3> splashObjectsPrevPos = [];
    private Material waterSimulationMaterial = null!;
    private RenderTexture waterSimulationTextureEvn = null!;
    private RenderTexture waterSimulationTextureOdd = null!;
    private RenderTexture waterNormalTexture = null!;
    private Collider? waterObjectCollider;
    private int evnodd;
#pragma warning restore IDE1006
    private (int Id, Vector2 Position)? _lastPointer;
    private int _stepsUntilLook = StepsBetweenLooks;
    private bool _isCalm;

    /// <summary>The edge of the textures, in texels.</summary>
    public enum Dimension { x64 = 64, x128 = 128, x256 = 256, x512 = 512 }

    /// <summary>At this rate the frames themselves pace the simulation.</summary>
    private static bool StepsWithFrames => QualitySettings.VSyncCount == 2;

    private RenderTexture CurrentState => evnodd == 0 ? waterSimulationTextureEvn : waterSimulationTextureOdd;

    /// <summary>Tracks exactly the active nodes that carry the tag.</summary>
    public void RefreshSplashObjects()
    {
        if (splashObjectsTag == "") return;

        splashObjects.Clear();
        splashObjectsPrevPos.Clear();
        foreach (var node in SceneNode.All().Where(node => node.Tag == splashObjectsTag)) AddSplashObject(node);
    }

    public void AddSplashObject(SceneNode splash)
    {
        if (splashObjects.Contains(splash)) return;

        splashObjects.Add(splash);
        splashObjectsPrevPos.Add(splash.Position);
    }

    protected override void OnStart()
    {
        waterSimulationMaterial = new(waterSimulationShader);
        waterSimulationTextureEvn = NewTexture();
        waterSimulationTextureOdd = NewTexture();
        waterNormalTexture = NewTexture();

        var surface = Node.Require<Renderer>();
        surface.UseSharedMaterial();
        surface.SharedMaterial.SetTexture("_waterNormalTexture", waterNormalTexture);

        RefreshSplashObjects();
        waterObjectCollider = Get<Collider>();
        if (!StepsWithFrames) StartRoutine(Simulate());
    }

    protected override void OnUpdate()
    {
        var blurOff = new Vector3(Chance.Between(-antiRipples, antiRipples), 0, Chance.Between(-antiRipples, antiRipples));
        waterSimulationMaterial.SetVector("_GMC", new(blurOff, 0));
    }

    protected override void OnLateUpdate()
    {
        SplashUnderMovingObjects();
        SplashUnderPointer();
        if (StepsWithFrames) Step();
    }

    private RenderTexture NewTexture()
    {
        var texture = new RenderTexture((int)waterSize, (int)waterSize);
        texture.Clear(RippleShader.AtRest);
        return texture;
    }

    private IEnumerable<Wait> Simulate()
    {
        while (true)
        {
            Step();
            yield return Wait.Seconds(StepSeconds);
        }
    }

    private void Step()
    {
        if (_isCalm) return;

        waterSimulationMaterial.SetFloat("_Pull", pull);
        waterSimulationMaterial.SetFloat("_ForceFactor", forcefactor);
        waterSimulationMaterial.SetFloat("_VelFactor", velfactor);
        RunAndSwap(StepPass);

        var view = Camera.Main is { } camera ? (camera.Node.Position - Node.Position).Normalized() : Vector3.UnitY;
        waterSimulationMaterial.SetVector("_View", new(view.X, view.Z, 0.5f, 0));
        waterSimulationMaterial.SetFloat("_NormalPower", normalPower);
        RenderTexture.Blit(CurrentState, waterNormalTexture, waterSimulationMaterial, NormalsPass);
        if (--_stepsUntilLook > 0) return;

        _stepsUntilLook = StepsBetweenLooks;
        if (!RippleShader.IsAtRest(CurrentState.Texels, Calm)) return;

        // The slopes of still water, as the next steps would give them.
        CurrentState.Clear(RippleShader.AtRest);
        RenderTexture.Blit(CurrentState, waterNormalTexture, waterSimulationMaterial, NormalsPass);
        _isCalm = true;
    }

    private void SplashUnderMovingObjects()
    {
        for (var i = 0; i < splashObjects.Count; i++)
        {
            var node = splashObjects[i];
            if (node.IsDestroyed)
            {
                splashObjects.RemoveAt(i);
                splashObjectsPrevPos.RemoveAt(i--);
                continue;
            }

            if (!node.Position.IsNear(splashObjectsPrevPos[i]))
                SplashAlong(new(node.Position, -Vector3.UnitY), splashHitDistance, node.LocalScale.X);

            splashObjectsPrevPos[i] = node.Position;
        }
    }

    private void SplashUnderPointer()
    {
        var before = _lastPointer;
        _lastPointer = InputQueue.Current.FirstPointer;
        if (_lastPointer is not var (id, position) || Camera.Main is not { } camera) return;

        // The first finger counts as the held button, and splashes once more when it lands or moves.
        var ray = camera.ScreenPointToRay(position);
        SplashAlong(ray, TouchReach, ThumbSize);
        if (id != InputQueue.Mouse && _lastPointer != before) SplashAlong(ray, TouchReach, ThumbSize);
    }

    private void SplashAlong(Ray ray, float reach, float scale)
    {
        if (scale == 0 || !waterObjectCollider.IsAlive() || !waterObjectCollider.Raycast(ray, out var hit, reach)) return;

        var s = (float)waterSize / (splashTexture?.Width ?? DefaultSplashWidth) / scale;
        var offset = new Vector2(0.5f) - hit.TextureCoordinate * s;
        waterSimulationMaterial.SetTexture("_Splash", splashTexture);
        waterSimulationMaterial.SetVector("_SplashScaleOffset", new(s, s, offset.X, offset.Y));
        RunAndSwap(SplashPass);
        (_isCalm, _stepsUntilLook) = (false, StepsBetweenLooks);
    }

    private void RunAndSwap(int pass)
    {
        var source = CurrentState;
        evnodd = 1 - evnodd;
        RenderTexture.Blit(source, CurrentState, waterSimulationMaterial, pass);
        waterSimulationMaterial.SetTexture("_waterSimulationTexture", CurrentState);
    }
}
