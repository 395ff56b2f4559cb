namespace Zarn.Graphs;

/// <summary>Plays the owner's cut scene when enabled. The timeline's key "Finish" finishes the state and stops the entity.</summary>
public sealed class StartDirector : GraphLogic
{
    public StartDirector()
    {
        OnEventTableEvent(Hear);
        OnGraphEnable(Play);
    }

    private void Play()
    {
        GraphActPlayableDirectorPlayStop.In(Owner, playOrStop: true);
        Printing.PrintList("Begin Timeline!");
    }

    private void Hear(string key)
    {
        if (key != "Finish") return;

        GraphActEntityStateFinished.In(Owner);
        GraphActEntityStateChange.In(Owner, EntitiesStates.DirectorCutScene_Stop, isImmediate: false);
    }
}

public sealed class StartDirector_Component : GraphHost<StartDirector>;
