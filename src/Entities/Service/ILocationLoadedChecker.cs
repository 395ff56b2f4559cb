namespace Zarn.NodeQuestSystem;

/// <summary>Tells whether the location has loaded and all its entities are at rest. The answer changes, so it is polled.</summary>
public interface ILocationLoadedChecker
{
    bool IsLocationLoaded();
}
