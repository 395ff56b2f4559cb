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
        [typeof(ActionTaps_Component)] = EntityInteractionType.Taps,
        [typeof(ActionTapHold_Component)] = EntityInteractionType.TapHold,
        [typeof(ActionDragNonform_Component)] = EntityInteractionType.DragNonform,
        [typeof(ActionSwipes_Component)] = EntityInteractionType.Swipes,
    };

    /// <summary>A script on the entity's node, or that of one of its kind's states, reports the gesture.</summary>
    public static bool Reports(Entity entity, EntityInteractionType gesture)
    {
        var states = EntitySystemTools.GetDataModelById(entity.Kind)?.States ?? [];
        return _gestures.Where(script => script.Value == gesture).Select(script => script.Key).Any(script =>
            entity.Node.Get(script) is not null || states.Exists(state => Kinds.Find(state.ScriptTypeStr, typeof(Component)) == script));
    }
}
