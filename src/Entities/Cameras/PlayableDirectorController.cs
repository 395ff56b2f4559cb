using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Controllers;

/// <summary>Makes a cut-scene an entity; its state scripts drive the director.</summary>
public class PlayableDirectorController : EntityController<PlayableDirectorModel>;
