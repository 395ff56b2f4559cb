/*
 * Joins the conditions of one container by AND, between the controllers that watch the game and
 * the ComparatorAction that waits for the container. Init only stores the container and its knob;
 * for each run, Reset drops the old controllers, LateInit makes new ones and
 * SubscribeAllConditions lets them listen. A met condition reports to
 * CondControllerOnConditionFullfilled, which tests the whole container and raises
 * ConditionFullfilled if nothing is missing. Progress worth saving takes a separate way, through
 * ConditionStoreData.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes.Conditions;

namespace Zarn.NodeQuestSystem.QuestActions;

/// <summary>A group of conditions, as its comparator hears of it.</summary>
public interface IConditionContainerCheck
{
    event Action<ContainerController>? ConditionFullfilled;

    /// <summary>A storable condition has made progress.</summary>
    event Action? ConditionStoreData;

    bool IsConditionFullfilled { get; set; }

    void OnConditionFullfilled();

    void UnsubscribeAllConditions();

    void OnConditionStoreData();
}

/// <summary>Runs the conditions of one container, and reports when all of them are met.</summary>
public sealed class ContainerController : IConditionContainerCheck, IDependent
{
    private ConditionContainer _conditionContainer = null!;
    private Knob _valueConnectionKnob = null!;
    private List<BaseConditionController> _conditionControllers = [];

    public event Action<ContainerController>? ConditionFullfilled;

    public event Action? ConditionStoreData;

    [Dependency]
    public Container Container { get; set; } = null!;

    public BaseQuestAction? NexAction { get; set; }

    /// <summary>Nothing sets it: a met container is known by its event.</summary>
    public bool IsConditionFullfilled { get; set; }

    public ConditionContainer ConditionContainer => _conditionContainer;

    public Knob ValueConnectionKnob => _valueConnectionKnob;

    /// <summary>
    /// Built anew on each read, so a condition whose IsStorable has changed is judged by its
    /// present value.
    /// </summary>
    public List<IStorableConditionController> StorableConditionControllers =>
        [.. _conditionControllers.OfType<IStorableConditionController>().Where(storable => storable.StorableCondition.IsStorable)];

    public void OnInjected() { }

    public void Init(ConditionContainer container, Knob knob)
    {
        (_conditionContainer, _valueConnectionKnob) = (container, knob);
        _conditionControllers = [];
    }

    /// <summary>Forgets the conditions of an earlier run, so that a loop waits anew.</summary>
    public void Reset()
    {
        foreach (var controller in _conditionControllers) controller.Release();
        // A new list rather than Clear, so that a loop still walking the old one isn't broken when
        // a finished run leads to a new one.
        _conditionControllers = [];
    }

    /// <summary>Creates the controllers. Some are met at once, but the container is tested only when all of them exist.</summary>
    public void LateInit(ComparatorAction action, Quest quest)
    {
        // Each condition must name a controller type; the null that the base Condition returns
        // can't be resolved.
        foreach (var condition in _conditionContainer.Conditions)
        {
            var controller = (BaseConditionController)Container.Resolve(condition.GetConditionController()!)!;
            _conditionControllers.Add(controller);
            // A condition met in here reports to nobody, since its event is hooked only in
            // SubscribeAllConditions. The check at the end of this method makes up for that.
            controller.Init(condition, action, quest);
        }

        foreach (var storable in StorableConditionControllers)
        {
            // A condition that is already met has no more progress to save.
            if (storable is not IConditionCheck { IsConditionFullfilled: true }) storable.StoreData += OnConditionStoreData;
        }

        // An empty container is not tested here, and that matters: TrueForAll holds for an empty
        // list, so the test would report it as met.
        if (_conditionControllers.Exists(controller => controller.IsConditionFullfilled)) CheckAllConditions();
    }

    public void SubscribeAllConditions()
    {
        foreach (var controller in _conditionControllers)
        {
            // Removing first keeps a single handler here. Subscribe has no such guard in
            // controllers that just add theirs, so a resume must unsubscribe before it calls this.
            controller.ConditionFullfilled -= CondControllerOnConditionFullfilled;
            controller.ConditionFullfilled += CondControllerOnConditionFullfilled;
            controller.Subscribe();
        }
    }

    /// <summary>Leaves alone the conditions that have stopped listening.</summary>
    public void UnsubscribeListeningConditions()
    {
        foreach (var controller in _conditionControllers)
        {
            if (controller.IsConditionSubscribed) controller.Unsubscribe();
        }
    }

    /// <summary>
    /// StoreData stays hooked, because only LateInit adds it and a resume doesn't run that again.
    /// The comparator's Detach keeps it from being heard meanwhile.
    /// </summary>
    public void UnsubscribeAllConditions()
    {
        foreach (var controller in _conditionControllers)
        {
            controller.ConditionFullfilled -= CondControllerOnConditionFullfilled;
            controller.Unsubscribe();
        }
    }

    public void CheckFirstPassAllConditions()
    {
        foreach (var controller in _conditionControllers)
        {
            // Asked before each one, as the controller before it, or an earlier container, may
            // have finished the comparator.
            if (controller.LinkedComparator.IsCurrentlyExecuting) controller.CheckFirstpassConditionState();
        }
    }

    public void SetConditionsPaused(bool isPaused)
    {
        foreach (var controller in _conditionControllers) controller.SetConditionPaused(isPaused);
    }

    public void OnConditionFullfilled() => ConditionFullfilled?.Invoke(this);

    public void OnConditionStoreData() => ConditionStoreData?.Invoke();

    private void CondControllerOnConditionFullfilled(IConditionCheck controller)
    {
        // The condition is done, so it must not ask for further saves.
        if (controller is IStorableConditionController storable) storable.StoreData -= OnConditionStoreData;
        CheckAllConditions();
    }

    private void CheckAllConditions()
    {
        foreach (var controller in _conditionControllers)
        {
            // Flagged conditions don't report, so their met flags may be out of date and are
            // refreshed before the test below.
            if (controller is IFlaggedConditionController { FlaggedCondition.IsFlagged: true } flagged) flagged.CheckFlaggedCondition();
        }

        // With three conditions of which two are met, nothing is raised; the report of the third
        // brings the code back here.
        if (_conditionControllers.TrueForAll(static controller => controller.IsConditionFullfilled)) OnConditionFullfilled();
    }
}
