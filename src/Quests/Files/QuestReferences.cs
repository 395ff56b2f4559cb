using Zarn.UI;

namespace Zarn.NodeQuestSystem.Files;

/// <summary>An entity as a file names it: by its kind, or by the readable name of its GUID.</summary>
public readonly record struct NamedEntity(EntityIDs Kind, string Name)
{
    public bool UseGuid => !string.IsNullOrEmpty(Name);

    /// <summary>Empty for a kind.</summary>
    public string Guid => StableGuid.From(Name ?? "");

    public override string ToString() => UseGuid ? Name : Kind.ToString();
}

/// <summary>The things that a quest file counts on other content to have, each with the place that names it.</summary>
public sealed class QuestReferences
{
    public List<(ContentValue Source, NamedEntity Entity)> Entities { get; } = [];

    public List<(ContentValue Source, NamedEntity Entity, EntitiesStates State)> States { get; } = [];

    public List<(ContentValue Source, WindowId Window)> Windows { get; } = [];

    public List<(ContentValue Source, string Key)> TextKeys { get; } = [];
}
