/*
 * Checks the helper components that name a state for an entity to go into. HandOvers lists, by the
 * type of the component, the entities with the keys of their states, and CheckHandOver reads the
 * state under such a key and compares it with those of the entity's kind. Two further checks in
 * Check concern what a helper follows and whether a held action can end. Faults go to the node
 * that holds the helper, not to the entity it names.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.States;
using Zarn.Graphs;
using Zarn.Tarvel2.Controllers;

namespace Zarn.Tools.Checking;

/// <summary>Holders name the states that their scripts hand on to, and targets that are fit for them.</summary>
public sealed class HolderRule : IContentRule
{
    public void Check(ContentPack pack)
    {
        foreach (var component in pack.NodesInPlay.SelectMany(node => node.Components))
        {
            // HandOvers gives only the key, not the value, so that a message can name the member
            // that content has to set. A new kind of helper needs an arm there, or it yields an
            // empty list and goes unchecked.
            foreach (var (entity, key) in HandOvers(component, component.Node))
            {
                // Null means that nobody goes into the state: an optional slave is not set, or the
                // node does not run SpecialAction. Such a key may stay unset.
                if (entity is not null) CheckHandOver(component, entity, key);
            }

            if (component is Instegator_Helper_Component { instegator: { } lure } && lure.Get<PlayableCharController>() is not null)
                component.Node.Fault("must follow a placed object, not the player");

            // All parts of the pattern must hold together. A timeAction of 2, a target, or a slave
            // that reports "Unlocked" is each enough to pass, and so is having no slave.
            if (component is SpecialActionHelper_Component { Slave: { } slave, Target: null, TimeAction: <= 0 }
                && !slave.ReportsExit("Unlocked"))
                component.Node.Fault("would hold for ever: it has no timeAction, and its slave reports no exit \"Unlocked\"");
        }
    }

    /// <summary>The states that a component names, each by its key and with the entity that goes into it, if one does.</summary>
    private static (SceneNode? Entity, string Key)[] HandOvers(Component component, SceneNode self) => component switch
    {
        SpecialActionHelper_Component action =>
            [(self.Runs(typeof(SpecialAction)) ? self : null, nameof(action.ActionOffState)), (action.Slave, nameof(action.SlaveState))],
        WispHelper_Component wisp =>
            [(self, nameof(wisp.ShowState)), (self, nameof(wisp.HideState)), (wisp.LightMoths, nameof(wisp.LightMothShow))],
        WispRewardHelper_Component reward when self.Runs(typeof(RewardWispTransition)) => [(self, nameof(reward.FinishState))],
        TimerHelper_Component timer => [(self, nameof(timer.State))],
        RunToPointHelper_Component { Target: not null } run => [(self, nameof(run.State))],
        NextState_Component next => [(self, nameof(next.ShowFullNPC))],
        SelfLockState_Component next => [(self, nameof(next.NextState))],
        NextStateBoulder_Component next => [(next.Obj, nameof(next.State))],
        NextSlaveState_Component next => [(next.Slave, nameof(next.SlaveState))],
        Wolf1Action_Component hunt =>
            [(hunt.Wolf, nameof(hunt.ShowState)), (hunt.Wolf, nameof(hunt.HideState)), (self, nameof(hunt.ActionOffState))],
        PolozSkinAction_Component skin =>
        [
            (skin.PolozGhost, nameof(skin.GhostShowState)),
            (skin.PolozGhost, nameof(skin.GhostFinishState)),
            (skin.Poloz, nameof(skin.PolozFinishState)),
        ],
        _ => [],
    };

    private static void CheckHandOver(Component component, SceneNode entity, string key)
    {
        var state = component.Authored<EntitiesStates>(key);
        // An unset state is told apart from a wrong one. The test for a kind of None comes before
        // the lookup, so no states are asked for it.
        if (state == EntitiesStates.None)
            component.Node.Fault($"leaves {key} of its {component.GetType().Name} unset");
        else if (entity.Kind == EntityIDs.None || !EntitySystemTools.GetEntityStates(entity.Kind).Contains(state))
            component.Node.Fault($"has the {key} {state}, which is no state of \"{entity.Name}\"");
    }
}
