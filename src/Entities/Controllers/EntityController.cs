using Zarn.EntitySystem.Models;

namespace Zarn.EntitySystem.Controllers;

/// <summary>
/// An entity with a model of its own class. Both ways of initialising set <see cref="Model"/>; subclasses only add to them.
/// </summary>
public abstract class EntityController<TModel> : BaseEntityController where TModel : EntityFullModel, new()
{
    public TModel Model = new();

    public override EntityFullModel BaseModel => Model;

    public override void Init(EntityDataModel dataModel, bool fromEditor = false)
    {
        Model ??= new();
        Model.InitModel(dataModel);
        base.Init(dataModel, fromEditor);
    }

    public override void Init(EntityFullModel serializedModel)
    {
        Model = (TModel)serializedModel;
        base.Init(serializedModel);
    }
}
