namespace Zarn.NodeQuestSystem;

/// <summary>Saves the whole game.</summary>
public interface ISaveSystem
{
    bool IsCurrentlySaving { get; }

    /// <summary>Calls back exactly once, on the main thread, after the write; also when the request had to wait.</summary>
    void Save(Action? onComplete = null);

    void Load(Action? onComplete = null);
}
