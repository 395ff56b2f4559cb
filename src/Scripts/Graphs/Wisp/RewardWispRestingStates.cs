/*
 * Registers Enter for graph enable in a shared base and leaves its content to the derived states.
 * The two resting states mirror each other: each swaps the lit and dark renderer groups, starts or
 * stops the aura, then sets the lock and the flight through the lists of the WispRewardHelper.
 * They do it all in one call, without waits.
 */
using Zarn.Tarvel2.Shadows;

namespace Zarn.Graphs;

/// <summary>A state of a reward wisp, which is either lit and flying its round, or dark and locked.</summary>
public abstract class RewardWispState : GraphLogic
{
    protected const int LitLook = 1;
    protected const int DarkLook = 4;

    private readonly RendererEnable _show;
    private readonly RendererDisable _hide;

    protected RewardWispState()
    {
        // Only registers the override, so Enter runs on enable and not inside this constructor.
        OnGraphEnable(Enter);
        _show = Nest<RendererEnable>();
        _hide = Nest<RendererDisable>();
    }

    protected WispRewardHelper? Reward => Holder<WispRewardHelper>();

    protected List<SceneNode?> Aura => RendererGroup(2);

    protected abstract void Enter();

    protected void Show(int look) => _show.In(look);

    protected void Hide(int look) => _hide.In(look);

    protected void SetLocked(bool locked) => AnimatorInputs.SetBool("Locked", locked, Reward?.AnimatorList);

    protected void SwitchFlight(bool on) => ComponentSwitches.Turn<SplineWalkerState_Component>(on, Reward?.GameObjectList);

    protected void PutOutChildShadows()
    {
        // Works on the node's own children, whereas the lock and the flight act on the holder's
        // lists.
        ComponentSwitches.TurnOff<Projector>(Owner.Children);
        ComponentSwitches.TurnOff<ShadowClientController>(Owner.Children);
    }
}

/// <summary>The reward wisp is lit at once.</summary>
public sealed class WispActiveState : RewardWispState
{
    protected override void Enter()
    {
        Hide(DarkLook);
        Show(LitLook);
        Emitters.StartEmitting(clear: false, Aura);
        SetLocked(false);
        SwitchFlight(on: true);
    }
}

/// <summary>The reward wisp is dark at once.</summary>
public sealed class WispInactiveState : RewardWispState
{
    protected override void Enter()
    {
        Show(DarkLook);
        Hide(LitLook);
        // Clearing also removes particles already in the air, which a wisp that is dark at once
        // needs.
        Emitters.StopEmitting(clear: true, Aura);
        SetLocked(true);
        SwitchFlight(on: false);
        PutOutChildShadows();
    }
}

public sealed class WispActiveState_Component : GraphHost<WispActiveState>;

public sealed class WispInactiveState_Component : GraphHost<WispInactiveState>;
