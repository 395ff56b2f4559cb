using Zarn.Tarvel2.Controllers;

namespace Zarn.Graphs;

/// <summary>Switches an entity's state, which replaces its state script. An immediate state starts a frame later.</summary>
public static class GraphActEntityStateChange
{
    public static void In(SceneNode? target, EntitiesStates state, bool isImmediate) =>
        NodeTarget.Entity(target)?.SetStateScript(state, isImmediate);
}

/// <summary>Reports an entity's state as finished, which is what quests wait for. The state script stays.</summary>
public static class GraphActEntityStateFinished
{
    public static void In(SceneNode? target) => NodeTarget.Entity(target)?.FinishStateExecution();
}

public static class GraphActChangeEntityStatus
{
    public static void In(SceneNode? target, EntityStatus status) => NodeTarget.Entity(target)?.SetStatus(status);
}

/// <summary>Reports an interaction. A waiting quest hears it, and switches the hint off, inside the call.</summary>
public static class GraphActEntityInteracted
{
    public static void In(SceneNode? target, EntityInteractionType type) => NodeTarget.Entity(target)?.OnEntityInteracted(type);
}

/// <summary>Copies an entity's pose and parent into its model.</summary>
public static class GraphActUpdatePositionInfo
{
    public static void In(SceneNode? target) => NodeTarget
        .FindOrError<BaseEntityController>(target, _ => $"[{nameof(GraphActUpdatePositionInfo)}] Entity controller is null")
        ?.UpdatePositionInfo();
}

public static class GraphActConvertStringToEntityId
{
    /// <summary>The kind of exactly that name; otherwise none, with an error.</summary>
    public static EntityIDs In(string? stringValue)
    {
        if (Enum.GetNames<EntityIDs>().Contains(stringValue)) return Enum.Parse<EntityIDs>(stringValue!);

        Log.Error($"[{nameof(GraphActConvertStringToEntityId)}]: Can't get enum value for {stringValue}");
        return EntityIDs.None;
    }
}

/// <summary>Shows a gesture's progress in the target's hint bubble.</summary>
public static class GraphActUpdateInteractionHint
{
    public static void In(SceneNode? target, int tapCount, float dragTime) =>
        NodeTarget.Find<IHintComponentController>(target, nameof(IHintComponentController))?.SetCurrentCounts(tapCount, dragTime);
}
