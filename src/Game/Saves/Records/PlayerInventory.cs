using Zarn.EntitySystem.Models;

namespace Zarn.Tarvel2.Core.Saves;

/// <summary>The items that the player has collected and no quest has used up yet.</summary>
public class PlayerInventory
{
    public List<EntityFullModel> Items = [];

    public PlayerInventory Clone() => new() { Items = Items.ConvertAll(item => item.Clone()) };
}
