using Zarn.Config;
using Zarn.ScenesSystem;

namespace Zarn.EntitySystem.Models;

/// <summary>All that is saved of one entity. Its controller and the game cache share the one object.</summary>
[JsonRecord]
public class EntityFullModel : ISavePreparation<EntityFullModel>
{
    [GuidText]
    public string EntitiyGuid = "";

    /// <summary>The entity under which this one hangs; empty when the parent node is no entity.</summary>
    [GuidText]
    public string ParentGuid = "";

    public EntitiesStates CurrentState;
    public EntityStatus CurrentStatus;

    /// <summary>The current state still waits for the start that its change asked for.</summary>
    public bool RunStateImmediate;

    public SceneId LocationId;
    public Vector3 LocalPosition;
    public Quaternion LocalRotation;
    public Vector3 Scale;

    /// <summary>The entity's own copy of its definition; absent only until the model is initialised or read.</summary>
    public EntityDataModel DataModel = null!;

    public void InitModel(EntityDataModel dataModel)
    {
        DataModel = dataModel.Clone();
        CreateNewGuid();
    }

    public void CreateNewGuid() => EntitiyGuid = Chance.NewGuid().ToString();

    /// <summary>A copy that shares the data model.</summary>
    public virtual EntityFullModel Clone() => (EntityFullModel)MemberwiseClone();

    /// <summary>A copy without the components that are not saved. The live model stays as it is.</summary>
    public virtual EntityFullModel PrepareForSave()
    {
        var copy = Clone();
        if (DataModel is not null)
            copy.DataModel = DataModel.With(DataModel.Components.FindAll(component => !component.DontSerialize));
        return copy;
    }
}
