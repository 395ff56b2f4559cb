namespace Zarn.Graphs;

/// <summary>On enable, plays the owner's particles and, if it has children, theirs and those of renderer group 2.</summary>
public sealed class ParticleStart : GraphLogic
{
    public ParticleStart() => OnGraphEnable(Play);

    private void Play()
    {
        Stock.StartEmitting(clear: false, Owner);
        if (Owner.Children is []) return;

        Stock.StartEmitting(clear: false, Owner.Children);
        Stock.StartEmitting(clear: false, RendererGroup(2));
        Stock.PrintList("Particle Start!");
    }
}

/// <summary>Clears renderer group 2 on enable. At a state's start, stops the owner's particles and clears all below it.</summary>
public sealed class ParticleStop : GraphLogic
{
    public ParticleStop()
    {
        OnGraphEnable(() => Stock.StopEmitting(clear: true, RendererGroup(2)));
        OnStateStart(StopAll);
    }

    private void StopAll()
    {
        Stock.StopEmitting(clear: false, Owner);
        Stock.StopEmitting(clear: true, Stock.Children(Owner, recursive: true));
    }
}

public sealed class ParticleStart_Component : GraphHost<ParticleStart>;

public sealed class ParticleStop_Component : GraphHost<ParticleStop>;
