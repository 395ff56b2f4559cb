/*
 * Turns what entity controllers report into events for the rest of the game. A Report method takes
 * the controller, brings the cache in line where the report calls for it, and then calls its
 * protected On method, which raises the event with the controller's BaseModel. State starts, state
 * changes and status changes go through Store, and a destruction removes the model. Finished
 * states, reached destinations, interactions and trigger contacts leave the cache as it is.
 */
using Zarn.EntitySystem.Models;

namespace Zarn.EntitySystem.Controllers;

// A report brings the cache up to date before any listener hears of it. Unlike the engine's events, these are raised bare, and
// a listener's failure reaches the reporter: a state change hands it on to its caller, once the requests behind it have run.
public abstract partial class BaseEntitiesController
{
    /// <summary>
    /// By the time this is raised the entity has left both the cache and the location's list, so
    /// the model passed along is the handler's way to learn what it was.
    /// </summary>
    public event Action<EntityFullModel>? EntityDestroyed;

    public event Action<EntityFullModel, Vector3>? EntityDestinationReached;

    public event Action<EntityFullModel, EntitiesStates>? EntityStateStartExecution;

    public event Action<EntityFullModel, EntitiesStates>? EntityStateFinishExecution;

    public event Action<EntityFullModel, EntitiesStates>? EntityStateChanged;

    public event Action<EntityFullModel, EntityInteractionType>? EntityInteraction;

    public event Action<EntityFullModel, EntityStatus>? EntityStatusChanged;

    /// <summary>
    /// The list is built anew for each raise, but all handlers of that raise share it, so one that
    /// changes it changes what the next one sees.
    /// </summary>
    public event Action<EntityFullModel, List<EntityFullModel>>? TriggerEntityEnter;

    public event Action<EntityFullModel, List<EntityFullModel>>? TriggerEntityExit;

    public event Action<EntityFullModel, List<EntityFullModel>>? TriggerEntityStay;

    public void ReportEntityDestroyed(BaseEntityController entity)
    {
        // The cache goes first, because OnEntityDestroyed raises the event and its handlers may
        // query the cache.
        EntityCacheController.RemoveEntity(entity);
        OnEntityDestroyed(entity);
    }

    public void ReportEntityDestinationReached(BaseEntityController entity, Vector3 destination) =>
        OnEntityDestinationReached(entity, destination);

    public void ReportEntityStateStartExecution(BaseEntityController entity, EntitiesStates state)
    {
        // A start is stored as well as a change, so a handler that reads the cache finds the model
        // as it is at the start of execution.
        Store(entity);
        OnEntityStateStartExecution(entity, state);
    }

    public void ReportEntityStateFinishExecution(BaseEntityController entity, EntitiesStates state) =>
        OnEntityStateFinishExecution(entity, state);

    public void ReportEntityStateChanged(BaseEntityController entity, EntitiesStates state)
    {
        Store(entity);
        OnEntityStateChanged(entity, state);
    }

    public void ReportEntityInteracted(BaseEntityController entity, EntityInteractionType interaction) =>
        OnEntityInteracted(entity, interaction);

    public void ReportEntityStatusChanged(BaseEntityController entity, EntityStatus status)
    {
        Store(entity);
        OnEntityStatusChanged(entity, status);
    }

    public void ReportTriggerEntityEnter(BaseEntityController trigger, List<BaseEntityController> entities) =>
        OnTriggerEntityEnter(trigger, entities);

    public void ReportTriggerEntityStay(BaseEntityController trigger, List<BaseEntityController> entities) =>
        OnTriggerEntityStay(trigger, entities);

    public void ReportTriggerEntityExit(BaseEntityController trigger, List<BaseEntityController> entities) =>
        OnTriggerEntityExit(trigger, entities);

    protected virtual void OnEntityDestinationReached(BaseEntityController entity, Vector3 destination) =>
        EntityDestinationReached?.Invoke(entity.BaseModel, destination);

    protected virtual void OnEntityStateStartExecution(BaseEntityController entity, EntitiesStates state) =>
        EntityStateStartExecution?.Invoke(entity.BaseModel, state);

    protected virtual void OnEntityStateFinishExecution(BaseEntityController entity, EntitiesStates state) =>
        EntityStateFinishExecution?.Invoke(entity.BaseModel, state);

    /// <summary>
    /// Store has already run when this is called, so an override that leaves out the base call
    /// silences the event but does not undo the caching.
    /// </summary>
    protected virtual void OnEntityStateChanged(BaseEntityController entity, EntitiesStates state) =>
        EntityStateChanged?.Invoke(entity.BaseModel, state);

    protected virtual void OnEntityInteracted(BaseEntityController entity, EntityInteractionType interaction) =>
        EntityInteraction?.Invoke(entity.BaseModel, interaction);

    protected virtual void OnEntityStatusChanged(BaseEntityController entity, EntityStatus status) =>
        EntityStatusChanged?.Invoke(entity.BaseModel, status);

    protected virtual void OnTriggerEntityEnter(BaseEntityController trigger, List<BaseEntityController> entities) =>
        TriggerEntityEnter?.Invoke(trigger.BaseModel, ModelsOf(entities));

    protected virtual void OnTriggerEntityStay(BaseEntityController trigger, List<BaseEntityController> entities) =>
        TriggerEntityStay?.Invoke(trigger.BaseModel, ModelsOf(entities));

    protected virtual void OnTriggerEntityExit(BaseEntityController trigger, List<BaseEntityController> entities) =>
        TriggerEntityExit?.Invoke(trigger.BaseModel, ModelsOf(entities));

    /// <summary>
    /// An override must call the base, or the entity stays in the location's list as well as going
    /// unannounced.
    /// </summary>
    protected virtual void OnEntityDestroyed(BaseEntityController entity)
    {
        // Taken out before the event, so handlers that search the location no longer find it. This
        // changes the live list, so code that loops over that list must not get here on the way;
        // looping over a copy avoids it.
        Entities.Remove(entity);
        EntityDestroyed?.Invoke(entity.BaseModel);
    }

    /// <summary>
    /// Keeps order and count: three controllers give three models in the same order, and an empty
    /// list gives an empty one.
    /// </summary>
    private static List<EntityFullModel> ModelsOf(List<BaseEntityController> entities) =>
        entities.ConvertAll(entity => entity.BaseModel);

    /// <summary>
    /// A killed entity's scripts run on to the end of the frame; their reports must not bring it back into the saves.
    /// </summary>
    private void Store(BaseEntityController entity)
    {
        // Only the caching is skipped for a killed entity; the calling report still raises its
        // event. Repeated calls for a live one are harmless, as AddEntity replaces the model with
        // the same location and GUID.
        if (!entity.IsKilled) EntityCacheController.AddEntity(entity);
    }
}
