using Zarn.EntitySystem.Components;
using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Controllers;

/// <summary>Places the anchor points of its definition in the world.</summary>
public class WaypointController : EntityController<WaypointModel>, IWaypoinyController
{
    public Vector3 GetWorldPoint(WaypointAnchorComponent anchorComponent) => Node.ToWorldPoint(anchorComponent.Position);
}
