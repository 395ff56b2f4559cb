/*
 * Turns camera models into JSON and back. Each parser writes its own key first and then lets
 * AppendBase add the entity keys to the same object; reading takes the same path through
 * FillBaseFromJson. A key has to be spelled alike in both methods, or the value is not found
 * again.
 */
using Zarn.EntitySystem.Models;
using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Core.Saves;

public sealed class CameraModifierModelParser : InheritanceParser<CameraModifierModel, EntityFullModel>
{
    public override CameraModifierModel GetObjectInstance() => new();

    public override void ToJson(CameraModifierModel obj, SerializationContext context)
    {
        context.Write("Radius", obj.Radius);
        context.WriteComma();
        AppendBase(obj, context);
    }

    public override void FillFromJson(CameraModifierModel obj, DeserializationContext context)
    {
        obj.Radius = context.ReadFloat("Radius");
        FillBaseFromJson(obj, context);
    }
}

/// <summary>Serves only as the base of the cameras' parsers; no record is of this very class.</summary>
public sealed class BaseVirtualCameraModelParser : InheritanceParser<BaseVirtualCameraModel, EntityFullModel>
{
    /// <summary>
    /// Throws because the parser of a derived camera creates the object; this class only writes and
    /// fills its share of it.
    /// </summary>
    public override BaseVirtualCameraModel GetObjectInstance() => throw new NotImplementedException();

    public override void ToJson(BaseVirtualCameraModel obj, SerializationContext context)
    {
        context.Write("IsDefaultPlayerCamera", obj.IsDefaultPlayerCamera);
        context.WriteComma();
        AppendBase(obj, context);
    }

    public override void FillFromJson(BaseVirtualCameraModel obj, DeserializationContext context)
    {
        obj.IsDefaultPlayerCamera = context.ReadBool("IsDefaultPlayerCamera");
        FillBaseFromJson(obj, context);
    }
}
