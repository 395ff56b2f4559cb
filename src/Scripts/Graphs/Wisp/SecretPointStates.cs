namespace Zarn.Graphs;

/// <summary>A state of a secret point: a spot with an aura of particles and of sound.</summary>
public abstract class SecretPointState : GraphLogic
{
    /// <summary>Only the show state plays it.</summary>
    public string Sound { get; set; } = "Secret_aura";

    protected List<SceneNode?> Aura => RendererGroup(2);

    /// <summary>Stops every sound at the point, whoever started it.</summary>
    protected void Silence() => Diorama.Sound.StopAt(Owner);
}

/// <summary>The point sparkles and hums. The sound ends with the script; the particles go on.</summary>
public sealed class WispPointShow : SecretPointState
{
    public WispPointShow() => Add(new GraphLifecycleEvents { GraphEnable = Show, GraphDisable = Silence, GraphDestroy = Silence });

    private void Show()
    {
        Emitters.StartEmitting(clear: false, Aura);
        SoundNodes.PlaySound(Sound, at: Owner);
    }
}

/// <summary>The point is dark and silent at once.</summary>
public sealed class WispPointHide : SecretPointState
{
    public WispPointHide() => OnGraphEnable(Hide);

    private void Hide()
    {
        Emitters.StopEmitting(clear: true, Aura);
        Silence();
    }
}

public abstract class SecretPointHost<TGraph> : GraphHost<TGraph> where TGraph : SecretPointState, new()
{
    public string Sound { get => ExposedVariables.Sound; set => ExposedVariables.Sound = value; }
}

public sealed class WispPointShow_Component : SecretPointHost<WispPointShow>;

public sealed class WispPointHide_Component : SecretPointHost<WispPointHide>;
