using Zarn.EntitySystem.Components;
using Zarn.EntitySystem.Models;

namespace Zarn.EntitySystem.Controllers;

/// <summary>
/// Makes a node an entity: it has a kind, a saved model and a state script, and reports to the entities service.
/// </summary>
public abstract partial class BaseEntityController : SceneObject, ITypeAndIdHandler
{
    private const string Prefix = "[BaseEntityController]: ";

    [Authored] private EntityIDs _entityId;
    [Authored] private EntityType _entityType;
    [Authored] private Collider? _interactiveCollider;

    public event Action? EntityInitilized;

    public virtual EntityFullModel BaseModel { get; protected set; } = null!;

    [Dependency]
    public BaseEntitiesController EntitiesController { get; set; } = null!;

    public EntityIDs EntityId => _entityId;

    public EntityType EntityType => _entityType;

    /// <summary>The collider through which the player touches it.</summary>
    public Collider? InteractiveCollider
    {
        get => _interactiveCollider;
        internal set => _interactiveCollider = value;
    }

    /// <summary>It was made from its definition, or has entered the state of its model.</summary>
    [Runtime]
    public bool IsInitialized { get; set; }

    /// <summary>The service has put it in place, and it is not yet destroyed.</summary>
    [Runtime]
    public bool HasRuntimeInitialization { get; set; }

    /// <summary>True from the kill on; the node itself stays to the end of that frame.</summary>
    internal bool IsKilled { get; private set; }

    public virtual void SetIdAndType(EntityIDs id, EntityType entityType) => (_entityId, _entityType) = (id, entityType);

    public virtual EntityIDs GetEntityId() => _entityId;

    public virtual EntityType GetEntityType() => _entityType;

    /// <summary>Called once a spawned or restored entity is in place and in its state.</summary>
    public virtual void OnEntityInitialied()
    {
        HasRuntimeInitialization = true;
        Log.GuardEach(EntityInitilized);
    }

    /// <summary>Makes it a new entity of a kind.</summary>
    /// <param name="dataModel">The kind's definition.</param>
    /// <param name="fromEditor">True while content is being read, before any creation step.</param>
    public virtual void Init(EntityDataModel dataModel, bool fromEditor = false)
    {
        CopyPoseToModel();
        IsInitialized = true;
    }

    /// <summary>Makes it the entity of a saved model, with the components and states that its kind has today.</summary>
    public virtual void Init(EntityFullModel serializedModel)
    {
        var saved = BaseModel.DataModel;
        if (EntitySystemTools.GetDataModelById(saved.EntityId) is not { } definition)
        {
            Log.Error($"{Prefix}Can't find model for entity with ID: {saved.EntityIDsStr} gameobject {Name}");
            return;
        }

        var components =
            definition.Components.Select(wanted => FindTwin(saved.Components, wanted)).OfType<BaseComponent>().ToList();
        foreach (var wanted in definition.Components)
        {
            if (FindTwin(components, wanted) is null) components.Add(wanted.Clone());
        }

        saved.States = [.. definition.States];
        saved.Components = components;

        static BaseComponent? FindTwin(List<BaseComponent> among, BaseComponent component) =>
            among.Find(other => other.ComponentGuid == component.ComponentGuid);
    }

    public void SetStatus(EntityStatus status)
    {
        BaseModel.CurrentStatus = status;
        EntitiesController.ReportEntityStatusChanged(this, status);
    }

    public void OnEntityInteracted(EntityInteractionType interaction) =>
        EntitiesController.ReportEntityInteracted(this, interaction);

    /// <summary>Brings the model's pose and parent up to date with the scene.</summary>
    public virtual void UpdatePositionInfo()
    {
        if (BaseModel is not { } model)
        {
            Log.Error($"[BaseEntityController] BaseModel is null \nEntityId: {_entityId} \nControllerType: {GetType().Name}");
            return;
        }

        if (!Node.IsAlive())
        {
            Log.Error($"[BaseEntityController] GameObject is null \nEntityId: {_entityId} \nEntityGUID: {model.EntitiyGuid}");
            return;
        }

        CopyPoseToModel();
        if (Node.Parent is { } parent) model.ParentGuid = parent.Get<BaseEntityController>()?.BaseModel?.EntitiyGuid ?? "";
    }

    /// <summary>Removes it from the game for good: from the scene, the location and future saves.</summary>
    public virtual void Kill()
    {
        IsKilled = true;
        if (EntitiesController is { } service) service.ReportEntityDestroyed(this);
        else Log.Warning($"{Prefix}Entity on gameobject {Name} killed before Awake!");

        Node.Destroy();
    }

    public void WipeModel()
    {
        IsInitialized = false;
        BaseModel = null!;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Log.Info($"{Prefix}{Name} awakes!");
    }

    protected override void OnDestroy() => HasRuntimeInitialization = false;

    private void CopyPoseToModel() =>
        (BaseModel.LocalPosition, BaseModel.LocalRotation, BaseModel.Scale) =
            (Node.LocalPosition, Node.LocalRotation, Node.LocalScale);
}
