using Zarn.Engine.Editor;

namespace Zarn.EntitySystem;

/// <summary>The pickers of kinds and of placed entities in editor views. Outside an editor nothing can be picked.</summary>
public static class EntitySystemGUI
{
    /// <summary>The chosen kind, if it is of one of the types; otherwise, and always outside an editor, none.</summary>
    public static EntityIDs EntityPopup(IEnumerable<EntityType> types, EntityIDs entityId, string label)
    {
        var gui = EditorGui.Current;
        var chosen = gui.Picker(label, entityId);
        return gui is not WindowlessGui && EntitySystemTools.GetEntitiesIDsByTypes(types).Contains(chosen)
            ? chosen
            : EntityIDs.None;
    }

    /// <inheritdoc cref="EntityPopup(IEnumerable{EntityType}, EntityIDs, string)"/>
    public static EntityIDs EntityPopup(EntityType type, EntityIDs entityId, string label) =>
        EntityPopup([type], entityId, label);

    /// <summary>Takes over the kind, GUID and name of an entity that the author picks from the scene.</summary>
    public static void GuidField(ref EntityIDs entityId, ref string guid, ref string gameObjectName, string displayName) =>
        GuidField(ref entityId, ref guid, ref gameObjectName, typeof(BaseEntityController), displayName);

    /// <summary>The same, for entities with one class of controller.</summary>
    public static void GuidField(
        ref EntityIDs entityId, ref string guid, ref string gameObjectName, Type controllerType, string displayName)
    {
        var picked = EditorGui.Current.Picker<BaseEntityController?>(new(displayName, gameObjectName), null);
        if (picked is not null && controllerType.IsInstanceOfType(picked))
            (entityId, guid, gameObjectName) = (picked.EntityId, picked.BaseModel.EntitiyGuid, picked.Name);
    }
}
