/*
 * Judges afresh on each call whether the current location is ready, so LocationWait can ask again
 * every frame until it is.
 */
using Zarn.ScenesSystem;

namespace Zarn.NodeQuestSystem;

/// <inheritdoc cref="ILocationLoadedChecker"/>
public sealed class BaseLocationLoadedChecker : ILocationLoadedChecker, IDependent
{
    [Dependency]
    public ScenesSystemController ScenesSystemController { get; set; } = null!;

    [Dependency]
    public ILocationController LocationController { get; set; } = null!;

    public void OnInjected() { }

    /// <summary>
    /// A null entity list means not loaded, but an empty one passes. Entities that are not alive
    /// are skipped, so they can't hold up the wait.
    /// </summary>
    public bool IsLocationLoaded() =>
        ScenesSystemController.GetCurrentSneneId() != SceneId.Empty
        && ScenesSystemController.IsCurrentLocationFullyLoaded
        && LocationController.EntitiesOnLocation is { } entities
        && entities.TrueForAll(static entity => !entity.IsAlive() || entity is
        {
            HasRuntimeInitialization: true,
            HasSetStateActions: false,
            IsInitialized: true,
            IsCurrentlyChangeState: false,
        });
}
