/*
 * Runs a special action as a chain of callbacks that share the current player, the slave and the
 * wait for a hit. Begin blocks the input and starts the walk, SetOff checks the walker, and
 * Perform starts the animation on arrival. From there the animator's reports lead: "Action" brings
 * the release of the hold or the slave's change, and "Finished" goes through an optional turn and
 * wait to Finish. The input comes back in Finish or, when nobody can walk, in Abandon. Players and
 * slaves are set through ListenTo and ReadSlave, since the listeners need a rebind to follow a new
 * node.
 */
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Models;

namespace Zarn.Graphs;

/// <summary>
/// The state of an armed special-action point. Once started, it takes the input away, walks the character to the anchor and
/// plays its special animation there; when that has finished, it gives the input back and switches the point off.
/// </summary>
public sealed class SpecialAction : GraphLogic
{
    private const float StopDistance = 0.05f;
    private const float TurnTime = 0.15f;

    private readonly GraphListener[] _playerListeners;
    private readonly GraphListener _slaveListener;
    private readonly ExtGoToPoint _goToPoint;
    private readonly Gate _releaseGate;
    private readonly LookAt _turn;
    private readonly Delay _turnDelay;
    private readonly Delay _holdWait;
    private readonly Delay _endWait;
    private SceneNode? _currentPlayer;
    private SceneNode? _slave;
    /// <summary>
    /// Set when "Action" finds both a slave and a living target; until then HearHit ignores hits,
    /// which are sent to all and may belong to another throw.
    /// </summary>
    private bool _awaitsHit;
    /// <summary>
    /// The blocker's state before Begin turned it off, kept so that Abandon can restore exactly
    /// that.
    /// </summary>
    private bool _wasBlocked;

    public SpecialAction()
    {
        OnStateStart(Begin);
        OnCustomEvent(HearHit).OnMaster();

        // A state entry reaches both the first and the last of these, and so runs the chain twice.
        _playerListeners =
        [
            OnAnimatorStateEnter(HearAction).On(() => _currentPlayer),
            OnAnimatorStateExit(HearFinished).On(() => _currentPlayer),
            OnAnimatorEvent(HearAction).On(() => _currentPlayer),
        ];
        _slaveListener = OnAnimatorStateExit(HearUnlocked).On(() => _slave);

        OnGraphEnable(() => GraphActSpecialActSetHint.In(Owner, isHintEnable: true));
        _goToPoint = Add(new ExtGoToPoint());
        _goToPoint.Out += Then<ExtGoToPoint.LogicEventArgs>(SetOff);
        _goToPoint.OnPoint += Then<ExtGoToPoint.LogicEventArgs>(Perform);
        _turn = Add(new LookAt(finished: AwaitEnd) { Lock = LookAt.LockAxis.Y });
        _turnDelay = Add(new Delay(Turn));
        _holdWait = Add(new Delay(ReleaseOnTime));
        _endWait = Add(new Delay(Finish));
        // Closes itself after one pass, so the doubled "Action" report starts the timed release
        // only once. The time is read when the pass happens, not here.
        _releaseGate = Add(new Gate(() => _holdWait.In(Settings.TimeAction)) { AutoCloseCount = 1 });
    }

    /// <summary>
    /// Looked up anew on each read. Without a holder every read makes a fresh default object, so a
    /// value written to it would be lost.
    /// </summary>
    private SpecialActionHelper Settings => Holder<SpecialActionHelper>() ?? new() { SpecialInt = 0 };

    private void Begin()
    {
        GraphActSpecialActSetHint.In(Owner, isHintEnable: false);
        GraphDebug.Comment("инпут запрещен");
        GraphActSpecialActSetInputEnabled.In(Owner, isUserInputEnable: false);
        _wasBlocked = ComponentSwitches.IsOn<NavMeshObstacle>(Settings.NavBlocker);
        ComponentSwitches.TurnOff<NavMeshObstacle>(Settings.NavBlocker);
        // ItemThrow reads its item index and SpecialActionAdvanced its target from this scene
        // object, so both must be in place before the animation reports its preparation.
        if (SceneHolder<SpecialActionGlobal>() is { } scene) (scene.ItemInt, scene.Target) = (Settings.ItemInt, Settings.Target);

        _goToPoint.In(StopDistance, teleport: false, TurnTime);
    }

    private void SetOff(ExtGoToPoint.LogicEventArgs walk)
    {
        // Someone who cannot walk never arrives, and the input would stay off.
        var canWalk = walk.PlayerObject.IfAlive()?.Get<ICharController>() is not null;
        // Passing null also takes the listeners off a player from an earlier run.
        ListenTo(canWalk ? walk.PlayerObject : null);
        if (!canWalk) Abandon();
    }

    private void Abandon()
    {
        Log.Error($"[{nameof(SpecialAction)}] There is no current character that can walk to {Owner.Name}");
        ComponentSwitches.Turn<NavMeshObstacle>(_wasBlocked, Settings.NavBlocker);

        // Not through the point: a first part would refuse, and no second part is coming to give the input back.
        Owner.Get<SpecialActionController>()?.UserInputController.SetInputTypeEnabled(UserInputType.All, true);
        GraphActSpecialActSetHint.In(Owner, isHintEnable: true);
    }

    private void Perform(ExtGoToPoint.LogicEventArgs arrival)
    {
        ListenTo(arrival.PlayerObject);
        if (Settings.NavMeshAgentOFF) ComponentSwitches.TurnOff<NavMeshAgent>(_currentPlayer);
        Settings.BlendListCamera.IfAlive()?.Get<BlendListCamera>()?.MoveToTop();
        // The number goes in before the trigger, so that it is there when the trigger selects an
        // animation.
        AnimatorInputs.SetInt("SpecialInt", Settings.SpecialInt, _currentPlayer);
        AnimatorInputs.SetTrigger("Special", _currentPlayer);
        Hold(true);

        // The hold set above ends in one of several ways. With a time of 2, the gate opens and the
        // first "Action" starts a wait of 2. With 0 and no slave, the hold is dropped again in
        // this same call. With 0 and a living slave, it lasts until HearHit or HearUnlocked.
        if (Settings.TimeAction > 0) _releaseGate.Open();
        else if (Settings.TimeAction == 0 && ReadSlave() is null) Hold(false);
    }

    private void HearAction(string id)
    {
        if (id != "Action") return;

        if (ReadSlave() is not null)
        {
            // With a living target the slave changes only when the thrown item lands, in HearHit;
            // without one there is no hit to wait for.
            if (Settings.Target.IsAlive()) _awaitsHit = true;
            else ChangeSlave();
        }

        _releaseGate.In();
    }

    private void ReleaseOnTime()
    {
        Hold(false);
        ComponentSwitches.TurnOn<NavMeshObstacle>(Settings.NavBlocker);
    }

    private void HearHit(CustomEvent message)
    {
        if (!_awaitsHit || message.Name != ItemThrow.HitEvent) return;

        ChangeSlave();
        Hold(false);
    }

    private void HearUnlocked(string id)
    {
        if (id == "Unlocked") Hold(false);
    }

    private void HearFinished(string id)
    {
        if (id != "Finished") return;

        ComponentSwitches.TurnOn<NavMeshObstacle>(Settings.NavBlocker);
        if (Settings.RotateFinish) _turnDelay.InSingleFrame();
        else AwaitEnd();

        // Pairs with the switch-off in Perform and needs the same player, so _currentPlayer must
        // not change in between.
        if (Settings.NavMeshAgentOFF) ComponentSwitches.TurnOn<NavMeshAgent>(_currentPlayer);
    }

    private void Turn()
    {
        // A turn without a focus would never end, and the input would stay off.
        if (Settings.RotateTo.IsAlive()) _turn.In(_currentPlayer, Settings.RotateTo, TurnTime);
        else AwaitEnd();
    }

    private void AwaitEnd()
    {
        // A delay of 1.5 postpones Finish by that much; zero or a negative value finishes within
        // this call.
        if (Settings.DelayCamera > 0) _endWait.In(Settings.DelayCamera);
        else Finish();
    }

    private void Finish()
    {
        GraphDebug.Comment("специальное действие закончено");
        GraphActEntityStateFinished.In(Owner);
        GraphDebug.Comment("инпут разрешен");
        GraphActSpecialActSetInputEnabled.In(Owner, isUserInputEnable: true);
        GraphActEntityStateChange.In(Owner, Settings.ActionOffState, isImmediate: true);
        Settings.MixingCamera.IfAlive()?.Get<MixingCamera>()?.MoveToTop();
    }

    /// <summary>
    /// Acts on _currentPlayer, so ListenTo has to come first.
    /// </summary>
    private void Hold(bool isHeld) => AnimatorInputs.SetBool("SpecialHold", isHeld, _currentPlayer);

    private void ChangeSlave() => GraphActEntityStateChange.In(ReadSlave(), Settings.SlaveState, isImmediate: true);

    private void ListenTo(SceneNode? player)
    {
        _currentPlayer = player;
        foreach (var listener in _playerListeners) listener.Rebind();
    }

    /// <summary>The slave's animator is heard only from the first of these readings on.</summary>
    private SceneNode? ReadSlave()
    {
        // A destroyed slave becomes null here, which callers take as having no slave.
        _slave = Settings.Slave.IfAlive();
        _slaveListener.Rebind();
        return _slave;
    }
}

public sealed class SpecialAction_Component : GraphHost<SpecialAction>;
