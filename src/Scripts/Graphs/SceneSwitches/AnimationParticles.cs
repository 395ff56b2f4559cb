namespace Zarn.Graphs;

/// <summary>Plays a particle effect whenever the owner's animator reports "Drop".</summary>
public sealed class Drop : GraphLogic
{
    public Drop() => OnAnimatorEvent(id =>
    {
        if (id == "Drop") Emitters.StartEmitting(clear: false, Particle);
    });

    public SceneNode? Particle { get; set; }
}

/// <summary>Runs the particles of renderer group 2 from the animator's entry "Action" to its exit "Finished".</summary>
public sealed class DezeAction : GraphLogic
{
    public DezeAction()
    {
        OnAnimatorStateEnter(id =>
        {
            if (id == "Action") Emitters.StartEmitting(clear: false, RendererGroup(2));
        });
        OnAnimatorStateExit(id =>
        {
            if (id == "Finished") Emitters.StopEmitting(clear: false, RendererGroup(2));
        });
    }
}

public sealed class Drop_Component : GraphHost<Drop>
{
    public SceneNode? Particle { get => ExposedVariables.Particle; set => ExposedVariables.Particle = value; }
}

public sealed class DezeAction_Component : GraphHost<DezeAction>;
