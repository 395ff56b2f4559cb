/*
 * Saves and restores characters as layers of one JSON object. Each parser handles the fields that
 * its own class declares and passes the rest to its base, so PlayableCharModelParser leads to
 * CharModelParser and from there to the entity keys. ToJson and FillFromJson have to name the same
 * keys.
 */
using Zarn.EntitySystem.Models;
using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Core.Saves;

public sealed class CharModelParser : InheritanceParser<CharModel, EntityFullModel>
{
    public override CharModel GetObjectInstance() => new();

    public override void ToJson(CharModel obj, SerializationContext context)
    {
        context.Write("EnableRootMotion", obj.EnableRootMotion);
        context.WriteComma();
        context.Write("IsRunningToPoint", obj.IsRunningToPoint);
        context.WriteComma();
        // The points and distances are written whatever the flags say, so a character that stands
        // still has the same eight keys here as one that runs.
        context.Write("DestinationPoint", obj.DestinationPoint);
        context.WriteComma();
        context.Write("StoppingDistance", obj.StoppingDistance);
        context.WriteComma();
        context.Write("LookAtPointOnArrival", obj.LookAtPointOnArrival);
        context.WriteComma();
        context.Write("PointToLookAt", obj.PointToLookAt);
        context.WriteComma();
        context.Write("LookTweenDuration", obj.LookTweenDuration);
        context.WriteComma();
        context.Write("AdaptRotationForNavMesh", obj.AdaptRotationForNavMesh);
        // The base part follows in the same object, so the last key written here needs a comma
        // too.
        context.WriteComma();
        AppendBase(obj, context);
    }

    public override void FillFromJson(CharModel obj, DeserializationContext context)
    {
        obj.EnableRootMotion = context.ReadBool("EnableRootMotion");
        obj.IsRunningToPoint = context.ReadBool("IsRunningToPoint");
        obj.DestinationPoint = context.ReadVector3("DestinationPoint");
        obj.StoppingDistance = context.ReadFloat("StoppingDistance");
        obj.LookAtPointOnArrival = context.ReadBool("LookAtPointOnArrival");
        obj.PointToLookAt = context.ReadVector3("PointToLookAt");
        obj.LookTweenDuration = context.ReadFloat("LookTweenDuration");
        obj.AdaptRotationForNavMesh = context.ReadBool("AdaptRotationForNavMesh");
        FillBaseFromJson(obj, context);
    }
}

public sealed class PlayableCharModelParser : InheritanceParser<PlayableCharModel, CharModel>
{
    public override PlayableCharModel GetObjectInstance() => new();

    public override void ToJson(PlayableCharModel obj, SerializationContext context)
    {
        context.Write("IsActive", obj.IsActive);
        context.WriteComma();
        // Adds all that CharModel writes: one key here, eight there and ten for the entity make
        // nineteen in the record.
        AppendBase(obj, context);
    }

    public override void FillFromJson(PlayableCharModel obj, DeserializationContext context)
    {
        obj.IsActive = context.ReadBool("IsActive");
        FillBaseFromJson(obj, context);
    }
}
