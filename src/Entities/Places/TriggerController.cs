/*
 * Keeps the list of entities inside the volume and reports changes to EntitiesController. Enter
 * and stay both go through Admit, which adds an entity once; exit removes it. Contacts count only
 * between OnEntityInitialied and the next Init, and only while scene interaction is switched on.
 */
using Zarn.EntitySystem.Models;
using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Controllers;

/// <summary>A volume that tells the quests who enters it, stays in it and leaves it.</summary>
public class TriggerController : EntityController<TriggerModel>, ITriggerController, ITriggerListener
{
    private bool _isInitialized;

    [Dependency]
    public UserInputController UserInputController { get; set; } = null!;

    /// <summary>One who is killed inside drops out, and no exit is reported.</summary>
    public List<BaseEntityController> EntitiesInTrigger
    {
        get
        {
            // Pruning happens on each read, so even Contains and Remove work on a list without
            // killed or destroyed entities.
            field.RemoveAll(static entity => entity.IsDestroyed || entity.IsKilled);
            return field;
        }
        private set;
    } = [];

    private bool CountsContacts => _isInitialized && UserInputController.IsInputTypeEnabled(UserInputType.PlayerSceneInteraction);

    public override void Init(EntityDataModel dataModel, bool fromEditor = false)
    {
        _isInitialized = false;
        base.Init(dataModel, fromEditor);
    }

    public override void Init(EntityFullModel serializedModel)
    {
        // Cleared before the base call, so contacts arriving during initialisation are ignored.
        _isInitialized = false;
        EntitiesInTrigger = [];
        base.Init(serializedModel);
    }

    public override void OnEntityInitialied()
    {
        EntitiesInTrigger = [];
        _isInitialized = true;
        base.OnEntityInitialied();
    }

    public void OnTriggerEnter(Collider other)
    {
        // A second collider of an entity already inside is not admitted, so it causes no second
        // report.
        if (CountsContacts && Admit(other)) EntitiesController.ReportTriggerEntityEnter(this, EntitiesInTrigger);
    }

    public void OnTriggerStay(Collider other)
    {
        if (!CountsContacts) return;

        // Takes in an entity that was already inside when contacts began to count. No enter is
        // reported for it, only the stay.
        Admit(other);
        EntitiesController.ReportTriggerEntityStay(this, EntitiesInTrigger);
    }

    public void OnTriggerExit(Collider other)
    {
        // Remove returns false for an entity that was never admitted or has been pruned, and then
        // no exit is reported.
        if (CountsContacts && other.Get<BaseEntityController>() is { } entity && EntitiesInTrigger.Remove(entity))
            EntitiesController.ReportTriggerEntityExit(this, EntitiesInTrigger);
    }

    private bool Admit(Collider other)
    {
        if (other.Get<BaseEntityController>() is not { IsKilled: false } entity || EntitiesInTrigger.Contains(entity))
            return false;

        EntitiesInTrigger.Add(entity);
        return true;
    }
}
