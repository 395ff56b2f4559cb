namespace Zarn.Graphs;

/// <summary>On enable, plays the owner's particles and, if it has children, theirs and those of renderer group 2.</summary>
public sealed class ParticleStart : GraphLogic
{
    public ParticleStart() => OnGraphEnable(Play);

    private void Play()
    {
        Emitters.StartEmitting(clear: false, Owner);
        if (Owner.Children is []) return;

        Emitters.StartEmitting(clear: false, Owner.Children);
        Emitters.StartEmitting(clear: false, RendererGroup(2));
        Printing.PrintList("Particle Start!");
    }
}

/// <summary>Clears renderer group 2 on enable. At a state's start, stops the owner's particles and clears all below it.</summary>
public sealed class ParticleStop : GraphLogic
{
    public ParticleStop()
    {
        OnGraphEnable(() => Emitters.StopEmitting(clear: true, RendererGroup(2)));
        OnStateStart(StopAll);
    }

    private void StopAll()
    {
        Emitters.StopEmitting(clear: false, Owner);
        Emitters.StopEmitting(clear: true, NodeTree.Children(Owner, recursive: true));
    }
}

public sealed class ParticleStart_Component : GraphHost<ParticleStart>;

public sealed class ParticleStop_Component : GraphHost<ParticleStop>;
