using Zarn.EntitySystem.Models;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;

namespace Zarn.Tarvel2.Models;

/// <summary>One collect task of a quest. It is never saved: the quest sets it again.</summary>
public class CollectData
{
    public QuestIDs QuestId;
    public SceneId SceneId;
    public EntityIDs EntityId;
    public int Count;
    public bool IsUsingGuid;
    public string Guid = "";
    public List<EntityFullModel> CollectedItems = [];
}
