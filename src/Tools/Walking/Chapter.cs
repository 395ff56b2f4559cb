using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;

namespace Zarn.Tools.Walking;

/// <summary>
/// What the player does in one place, from the arrival to the end of its quests. The story is all chapters in their order, with
/// the ways between them.
/// </summary>
/// <param name="order">Its place in the story.</param>
/// <param name="place">Where it plays.</param>
/// <param name="firstQuest">The quest that the story has started by then.</param>
/// <param name="character">Who is taken there.</param>
public abstract class Chapter(int order, SceneId place, QuestIDs firstQuest, EntityIDs character = EntityIDs.Quom)
{
    /// <summary>In the story's order.</summary>
    public static IReadOnlyList<Chapter> All { get; } =
    [
        .. typeof(Chapter).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Chapter)) && !type.IsAbstract)
            .Select(type => (Chapter)Activator.CreateInstance(type)!)
            .OrderBy(chapter => chapter.Order),
    ];

    /// <summary>The class's name in small letters.</summary>
    public string Name => GetType().Name.ToLowerInvariant();

    public int Order => order;

    public SceneId Place => place;

    public QuestIDs FirstQuest => firstQuest;

    public EntityIDs Character => character;

    public abstract void Play(Player player);
}
