using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Controllers;

/// <summary>Something to collect; its scripts do all that it does.</summary>
public class ItemController : EntityController<ItemModel>, IItemController;
