namespace Zarn.NodeQuestSystem;

/// <summary>Tells whether play can go on in the current location.</summary>
public interface ILocationLoadedChecker
{
    /// <summary>The location has finished loading and all its entities are ready. Ask each time; the answer changes.</summary>
    bool IsLocationLoaded();
}
