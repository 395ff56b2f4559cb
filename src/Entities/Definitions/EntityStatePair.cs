namespace Zarn.EntitySystem;

/// <summary>One state of a kind, with the script that runs it.</summary>
public class EntityStatePair
{
    /// <summary>The state's own name, without the kind.</summary>
    public string State;

    public bool IsInitialState;

    /// <summary>The class name of the state's script; empty for a state without one.</summary>
    public string ScriptTypeStr = "";

    public string ScriptAssetPath = "";

    public EntityStatePair(string state, string scriptTypeStr = "", bool isInitialState = false) =>
        (State, ScriptTypeStr, IsInitialState) = (state, scriptTypeStr, isInitialState);

    public EntityStatePair(int count) => State = $"NewState{count}";
}
