/*
 * Saves portals, spawners and special actions, which are entities with some data of their own.
 * Each parser writes its own keys, then a comma, then the entity keys through AppendBase, and
 * reads them back in that order. As both parts share one object, a new key must not repeat one
 * that EntityFullModelParser uses.
 */
using Zarn.EntitySystem.Models;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Core.Saves;

public sealed class PortalModelParser : InheritanceParser<PortalModel, EntityFullModel>
{
    public override PortalModel GetObjectInstance() => new();

    public override void ToJson(PortalModel obj, SerializationContext context)
    {
        // Separate from LocationId, which the base part writes for the portal itself.
        context.Write("SceneId", obj.SceneId);
        context.WriteComma();
        context.Write("PointLocalPosition", obj.PointLocalPosition);
        context.WriteComma();
        context.Write("PointLocalRotation", obj.PointLocalRotation);
        context.WriteComma();
        AppendBase(obj, context);
    }

    public override void FillFromJson(PortalModel obj, DeserializationContext context)
    {
        obj.SceneId = (SceneId)context.ReadInt("SceneId");
        obj.PointLocalPosition = context.ReadVector3("PointLocalPosition");
        // Read as a three-part vector, unlike the entity's own LocalRotation, which is a
        // quaternion.
        obj.PointLocalRotation = context.ReadVector3("PointLocalRotation");
        FillBaseFromJson(obj, context);
    }
}

public sealed class SpawnerModelParser : InheritanceParser<SpawnerModel, EntityFullModel>
{
    public override SpawnerModel GetObjectInstance() => new();

    public override void ToJson(SpawnerModel obj, SerializationContext context)
    {
        // Entities nest here inside an entity, so the record grows with the list.
        context.Write("EntitiesOnSpawner", obj.EntitiesOnSpawner);
        context.WriteComma();
        AppendBase(obj, context);
    }

    public override void FillFromJson(SpawnerModel obj, DeserializationContext context)
    {
        obj.EntitiesOnSpawner = context.ReadList<EntityFullModel>("EntitiesOnSpawner");
        FillBaseFromJson(obj, context);
    }
}

public sealed class SpecialActionModelParser : InheritanceParser<SpecialActionModel, EntityFullModel>
{
    public override SpecialActionModel GetObjectInstance() => new();

    public override void ToJson(SpecialActionModel obj, SerializationContext context)
    {
        context.Write("CharacterId", obj.CharacterId);
        context.WriteComma();
        context.Write("ColliderRadius", obj.ColliderRadius);
        context.WriteComma();
        AppendBase(obj, context);
    }

    public override void FillFromJson(SpecialActionModel obj, DeserializationContext context)
    {
        // The cast keeps a number that matches no member as it is.
        obj.CharacterId = (EntityIDs)context.ReadInt("CharacterId");
        obj.ColliderRadius = context.ReadFloat("ColliderRadius");
        FillBaseFromJson(obj, context);
    }
}
