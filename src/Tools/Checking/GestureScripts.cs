using Zarn.EntitySystem;
using Zarn.Graphs;

namespace Zarn.Tools.Checking;

/// <summary>Knows which gesture each script reports to a quest.</summary>
internal static class GestureScripts
{
    private static readonly IReadOnlyDictionary<Type, EntityInteractionType> _gestures = new Dictionary<Type, EntityInteractionType>
    {
        [typeof(ActionTap_Component)] = EntityInteractionType.Tap,
        [typeof(ActionTapCollect_Component)] = EntityInteractionType.Tap,
        [typeof(BerryStateTap_Component)] = EntityInteractionType.Tap,
        [typeof(MarnoaStateTap_Component)] = EntityInteractionType.Tap,
        [typeof(TestState_Component)] = EntityInteractionType.Tap,
        [typeof(ActionTaps_Component)] = EntityInteractionType.Taps,
        [typeof(ActionTapHold_Component)] = EntityInteractionType.TapHold,
        [typeof(ActionDragNonform_Component)] = EntityInteractionType.DragNonform,
        [typeof(ActionSwipes_Component)] = EntityInteractionType.Swipes,
    };

    /// <summary>A script on the entity's node, or that of one of its kind's states, reports the gesture.</summary>
    public static bool Reports(Entity entity, EntityInteractionType gesture) =>
        entity.Node.Scripts.Any(script => _gestures.TryGetValue(script, out var reported) && reported == gesture);
}
