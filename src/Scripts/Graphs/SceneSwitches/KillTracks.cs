namespace Zarn.Graphs;

/// <summary>A track lies for a while, fades and is destroyed. What fades is its first child, if it has one.</summary>
public sealed class KillTracks : GraphLogic
{
    private readonly Delay _untilFading;
    private readonly FloatInterpolator _fade;
#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    private Material? TargetMaterial;
#pragma warning restore IDE1006

    public KillTracks()
    {
        OnGraphEnable(Wait);
        _untilFading = Add(new Delay(BeginFade));
        _fade = Add(new FloatInterpolator(value => TargetMaterial?.SetFloat(Property, value))
        {
            Finished = () => Owner.Destroy(),
        });
    }

    /// <summary>The seconds before the fade.</summary>
    public float Lifetime { get; set; } = 5;

    public float FadeTime { get; set; } = 5;

    /// <summary>The material's float that runs from 1 to 0.</summary>
    public string Property { get; set; } = "_Opacity";

    private void Wait() => _untilFading.In(Lifetime);

    private void BeginFade()
    {
        var target = Owner.Children is [var first, ..] ? first : Owner;
        if (RendererMaterials.TryMaterial(target, out TargetMaterial)) _fade.Begin(1, 0, FadeTime);
    }
}

public sealed class KillTracks_Component : GraphHost<KillTracks>
{
    public float Lifetime { get => ExposedVariables.Lifetime; set => ExposedVariables.Lifetime = value; }
    public float FadeTime { get => ExposedVariables.FadeTime; set => ExposedVariables.FadeTime = value; }
    public string Property { get => ExposedVariables.Property; set => ExposedVariables.Property = value; }
}
