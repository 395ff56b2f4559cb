namespace Zarn.Graphs;

/// <summary>The two commented steps of the graphs that change a state on an animator's report.</summary>
internal static class StateChain
{
    public static bool Matches(string id, string expected)
    {
        GraphDebug.Comment("Compare");
        return id == expected;
    }

    public static void Change(SceneNode? entity, EntitiesStates state)
    {
        GraphDebug.Comment("Slave Changed");
        GraphActEntityStateChange.In(entity, state, isImmediate: true);
    }
}
