namespace Zarn.Tarvel2.Shadows;

/// <summary>Its node casts a shadow while this is enabled. Scene scripts switch it by its class name.</summary>
public sealed class ShadowClientController : SceneObject
{
    /// <summary>The tag of the light that shadows fall away from.</summary>
    public const string DirLight = "DirLight";

    [Authored] private LayerSet _layer;
    private ShadowCaster _caster = null!;
    private ShadowReceiver? _receiver;

    [Dependency]
    public ShadowsController? ShadowsController { get; set; }

    /// <summary>The one layer that its receiver is put on.</summary>
    public LayerSet Layer => _layer;

    public Projector Projector { get; private set; } = null!;

    public void SetShadowReceiver(ShadowReceiver receiver) => _receiver = receiver;

    protected override void OnCreated()
    {
        base.OnCreated();
        Projector = Node.GetOrAdd<Projector>();
        _caster = Node.GetOrAdd<ShadowCaster>();
    }

    protected override void OnEnable()
    {
        if (!ShadowsController.IsAlive())
        {
            Log.Warning("[ShadowClientController]: Can't get ShadowsController");
            return;
        }

        ShadowsController.Registrate(this);
        if (SceneNode.FindByTag(DirLight) is { } light) _caster.TargetDirection = light;
        else Log.Error("[ShadowClientController]: Can't get DirLight");
    }

    protected override void OnDisable() => DestroyReceiver();

    protected override void OnDestroy() => DestroyReceiver();

    private void DestroyReceiver() => _receiver.IfAlive()?.Node.Destroy();
}
