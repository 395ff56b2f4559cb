namespace Zarn.NodeQuestSystem;

/// <summary>Lets an action wait for the location.</summary>
public static class LocationWait
{
    /// <summary>Goes on at once if the location is loaded, else at the end of the first frame in which it is.</summary>
    public static void WhenLoaded(this ILocationLoadedChecker checker, Action then) =>
        Coroutine.Start(WaitForEntityInitialize(checker, then));

    private static IEnumerable<Wait> WaitForEntityInitialize(ILocationLoadedChecker checker, Action then)
    {
        while (!checker.IsLocationLoaded()) yield return Wait.EndOfFrame;
        then();
    }
}
