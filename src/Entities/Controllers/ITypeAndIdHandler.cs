namespace Zarn.EntitySystem.Controllers;

/// <summary>Something on which a kind and its type can be stamped.</summary>
public interface ITypeAndIdHandler
{
    void SetIdAndType(EntityIDs id, EntityType entityType);

    EntityIDs GetEntityId();

    EntityType GetEntityType();
}
