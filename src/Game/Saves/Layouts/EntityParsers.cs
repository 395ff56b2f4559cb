/*
 * Writes and reads the part of a record that entities have in common, and the definition nested in
 * it. EntityFullModelParser ends the chain that derived parsers call through AppendBase and
 * FillBaseFromJson, so its keys come after theirs. DataModel goes in as an object of its own, with
 * the keys of EntityDataModelParser. Enums are read as numbers and cast, so renumbering an enum's
 * members changes what stored records mean.
 */
using Zarn.EntitySystem.Models;
using Zarn.ScenesSystem;

namespace Zarn.Tarvel2.Core.Saves;

/// <summary>The keys that close the record of every entity.</summary>
public sealed class EntityFullModelParser : BaseParser<EntityFullModel>
{
    public override EntityFullModel GetObjectInstance() => new();

    public override void ToJson(EntityFullModel obj, SerializationContext context)
    {
        // The spelling of this key is part of the stored format; FillFromJson asks for the very
        // same text.
        context.Write("EntitiyGuid", obj.EntitiyGuid);
        context.WriteComma();
        context.Write("ParentGuid", obj.ParentGuid);
        context.WriteComma();
        context.Write("CurrentState", obj.CurrentState);
        context.WriteComma();
        context.Write("CurrentStatus", obj.CurrentStatus);
        context.WriteComma();
        context.Write("RunStateImmediate", obj.RunStateImmediate);
        context.WriteComma();
        context.Write("LocationId", obj.LocationId);
        context.WriteComma();
        context.Write("LocalPosition", obj.LocalPosition);
        context.WriteComma();
        context.Write("LocalRotation", obj.LocalRotation);
        context.WriteComma();
        context.Write("Scale", obj.Scale);
        context.WriteComma();
        // No comma follows, as this is the last key of the object even when a derived parser has
        // written keys before it.
        context.Write("DataModel", obj.DataModel);
    }

    public override void FillFromJson(EntityFullModel obj, DeserializationContext context)
    {
        obj.EntitiyGuid = context.ReadString("EntitiyGuid");
        obj.ParentGuid = context.ReadString("ParentGuid");
        // The cast does not check the range: a stored number that matches no member stays in the
        // field as that bare number.
        obj.CurrentState = (EntitiesStates)context.ReadInt("CurrentState");
        obj.CurrentStatus = (EntityStatus)context.ReadInt("CurrentStatus");
        obj.RunStateImmediate = context.ReadBool("RunStateImmediate");
        obj.LocationId = (SceneId)context.ReadInt("LocationId");
        obj.LocalPosition = context.ReadVector3("LocalPosition");
        obj.LocalRotation = context.ReadQuaternion("LocalRotation");
        obj.Scale = context.ReadVector3("Scale");
        obj.DataModel = context.ReadObject<EntityDataModel>("DataModel")!;
    }
}

/// <summary>A definition's components and states are not saved: an entity takes those that its kind has today.</summary>
public sealed class EntityDataModelParser : BaseParser<EntityDataModel>
{
    /// <summary>
    /// The type passed here does not last, since FillFromJson overwrites EntityType with the stored
    /// one.
    /// </summary>
    public override EntityDataModel GetObjectInstance() => new(EntityType.VirtualCamera, 0);

    public override void ToJson(EntityDataModel obj, SerializationContext context)
    {
        context.Write("EntityId", obj.EntityId);
        context.WriteComma();
        context.Write("EntityIDsStr", obj.EntityIDsStr);
        context.WriteComma();
        context.Write("ComponentsRolled", obj.ComponentsRolled);
        context.WriteComma();
        context.Write("StatesRolled", obj.StatesRolled);
        context.WriteComma();
        context.Write("EntityType", obj.EntityType);
        context.WriteComma();
        context.Write("BundleName", obj.BundleName);
        context.WriteComma();
        context.Write("PrefabName", obj.PrefabName);
    }

    public override void FillFromJson(EntityDataModel obj, DeserializationContext context)
    {
        // The id and its text form are stored and read separately; neither is worked out from the
        // other here.
        obj.EntityId = (EntityIDs)context.ReadInt("EntityId");
        obj.EntityIDsStr = context.ReadString("EntityIDsStr");
        obj.ComponentsRolled = context.ReadBool("ComponentsRolled");
        obj.StatesRolled = context.ReadBool("StatesRolled");
        obj.EntityType = (EntityType)context.ReadInt("EntityType");
        obj.BundleName = context.ReadString("BundleName");
        obj.PrefabName = context.ReadString("PrefabName");
    }
}
