/*
 * Holds the walk fields of a CharModel by value, so that changes made to the model after Of do not
 * reach the snapshot, until CopyTo writes them back. A field added for the walk must go into both
 * methods, or it is lost on the way.
 */
using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Controllers;

/// <summary>A restored model's walk, kept aside while the entity's state script sets itself up.</summary>
public class GoToPointData
{
    public bool IsRunningToPoint;
    public Vector3 DestinationPoint;
    public float StoppingDistance;
    public bool LookAtPointOnArrival;
    public Vector3 PointToLookAt;
    public float LookTweenDuration;
    public bool AdaptRotationForNavMesh;

    public static GoToPointData Of(CharModel model) => new()
    {
        IsRunningToPoint = model.IsRunningToPoint,
        DestinationPoint = model.DestinationPoint,
        StoppingDistance = model.StoppingDistance,
        LookAtPointOnArrival = model.LookAtPointOnArrival,
        PointToLookAt = model.PointToLookAt,
        LookTweenDuration = model.LookTweenDuration,
        AdaptRotationForNavMesh = model.AdaptRotationForNavMesh,
    };

    /// <summary>
    /// Overwrites even when IsRunningToPoint is false, which would cancel a walk under way, so
    /// ResumeSavedWalk checks that flag first.
    /// </summary>
    public void CopyTo(CharModel model)
    {
        model.IsRunningToPoint = IsRunningToPoint;
        model.DestinationPoint = DestinationPoint;
        model.StoppingDistance = StoppingDistance;
        model.LookAtPointOnArrival = LookAtPointOnArrival;
        model.PointToLookAt = PointToLookAt;
        model.LookTweenDuration = LookTweenDuration;
        model.AdaptRotationForNavMesh = AdaptRotationForNavMesh;
    }
}
