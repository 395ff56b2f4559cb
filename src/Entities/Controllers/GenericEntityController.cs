using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Controllers;

/// <summary>An entity that does only what its state scripts do.</summary>
public class GenericEntityController : EntityController<GenericEntityModel>;
