/// <summary>Sways a plant by giving its renderer's own material a pulsing wind.</summary>
public sealed class VegetationShaderScript : Behaviour
{
    private const string WindName = "_WindDir";

    public Vector4 Wind = new(0.85f, 0.075f, 0.4f, 0.5f);

    /// <summary>Radians a second of real time.</summary>
    public float WindFrequency = 0.75f;

    /// <summary>Mixes in a slightly slower pulse, so that the wind comes in gusts.</summary>
    public bool DoubleSinus;

    private Material? _targetMaterial;

    protected override void OnStart()
    {
        _targetMaterial = Node.Require<Renderer>().Material;
        _targetMaterial.SetVector(WindName, Wind);
    }

    protected override void OnUpdate()
    {
        var phase = Clock.RealNow * WindFrequency;
        var strength = DoubleSinus ? (MathF.Sin(phase) + MathF.Sin(phase * 0.975f)) * 0.5f : MathF.Sin(phase);
        _targetMaterial?.SetVector(WindName, Wind * strength);
    }
}
