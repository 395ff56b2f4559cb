/*
 * Runs a comparator while the quest waits on it: each ConditionContainer gets a
 * ContainerController, and the first to report all its conditions met decides which action comes
 * next. Init builds these controllers and SetActionConnection gives them their next actions, so
 * both belong before StartExecution. The conditions are set up only later, when Execute calls
 * LateInitContainers; a pause then takes the listeners off and a resume puts them back. A
 * container can be met in the middle of the set-up, which is why IsCurrentlyExecuting is asked
 * again between steps.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.QuestActions.States;

namespace Zarn.NodeQuestSystem.QuestActions;

/// <summary>Waits until one of its containers is met, and goes that container's way. Nothing is polled.</summary>
public sealed class ComparatorAction : QuestAction<ComparatorData, ComparatorNode>, IStateAction
{
    private List<ContainerController> _containerControllers = [];
    /// <summary>
    /// Turns true when a set-up ends with the comparator still waiting, and false once a container
    /// is met. While it is false, SetActionPaused leaves the containers alone and Execute sets them
    /// up.
    /// </summary>
    private bool _containersInitiated;

    [Dependency]
    public Container Container { get; set; } = null!;

    [Dependency]
    public ISaveSystem GameSaveController { get; set; } = null!;

    [Dependency]
    public IStateWrapper StateWrapper { get; set; } = null!;

    public QuestStages QuestStage => QuestData.QuestStage;

    public bool IsSaveActive => QuestData.HasStorableData;

    public override void Init(CanvasNode node)
    {
        // InitContainers reads Node and QuestData, so the base has to take the node first.
        base.Init(node);
        InitContainers();
    }

    /// <summary>Stops at the first container that leads nowhere.</summary>
    public override void SetActionConnection(List<BaseQuestAction> actions)
    {
        foreach (var container in _containerControllers)
        {
            if (Node.GetConnectedNode(container.ValueConnectionKnob) is not { } next)
            {
                Log.Warning("Can't get next node in " + Node.Title);
                return;
            }

            container.NexAction = FindAction(actions, next);
        }
    }

    public override void StartExecution()
    {
        base.StartExecution();
        RecordStage();

        // On a resume the conditions already listen, and the stage just set may be what one of them waited for.
        if (IsCurrentlyExecuting) Execute();
    }

    public override void SetActionPaused(bool isPaused)
    {
        base.SetActionPaused(isPaused);
        if (!_containersInitiated) return;

        // The flag is passed on before the listeners change: on a resume, a condition still marked
        // as paused would ignore what the steps below bring in.
        foreach (var container in _containerControllers) container.SetConditionsPaused(isPaused);
        if (isPaused)
        {
            UnsubscribeContainers();
            return;
        }

        // Every location load resumes, paused or not. Subscribing afresh arms the new entities and doubles no handler.
        foreach (var container in _containerControllers) container.UnsubscribeListeningConditions();
        foreach (var container in _containerControllers)
        {
            Attach(container);
            container.SubscribeAllConditions();
        }

        // Finds what came true while nothing was listening, as no event will tell of it any more.
        CheckFirstPassContainerControllers();
    }

    protected override void Execute()
    {
        base.Execute();
        // A null Quest stops here just as a paused one does.
        if (Quest is not { IsPaused: false }) return;

        if (QuestData.HasStorableData) RequestSave();
        if (!_containersInitiated) LateInitContainers(Quest);
        Log.Info("Comparator Action");
    }

    private void InitContainers() => _containerControllers = QuestData.ConditionContainers.ConvertAll(container =>
    {
        var controller = Container.Resolve<ContainerController>()!;
        // ContainerCount picks the output, so container 2 leads out through DynamicPorts[2].
        // Containers and ports must keep the same order.
        controller.Init(container, Node.DynamicPorts[container.ContainerCount]);
        return controller;
    });

    /// <summary>Any step may meet a container and so finish the comparator, which ends the set-up.</summary>
    private void LateInitContainers(Quest quest)
    {
        // All are reset before any is set up, because the loop below may return early and would
        // leave later containers with the conditions of the last run.
        foreach (var container in _containerControllers) container.Reset();
        foreach (var container in _containerControllers)
        {
            // Attached before LateInit, which can already report the container as met.
            Attach(container);
            container.LateInit(this, quest);
            if (!IsCurrentlyExecuting) return;

            container.SubscribeAllConditions();
        }

        // If paused, this first look is left to the resume.
        if (!IsPaused) CheckFirstPassContainerControllers();
        // Not simply true: a container met in the first pass has already finished the comparator,
        // and its handler's false must stand.
        _containersInitiated = IsCurrentlyExecuting;
    }

    private void CheckFirstPassContainerControllers()
    {
        foreach (var container in _containerControllers) container.CheckFirstPassAllConditions();
    }

    private void UnsubscribeContainers()
    {
        foreach (var container in _containerControllers)
        {
            Detach(container);
            container.UnsubscribeAllConditions();
        }
    }

    private void Attach(ContainerController container)
    {
        Detach(container);
        container.ConditionFullfilled += OnContainerControllerConditionFullfilled;
        container.ConditionStoreData += OnContainerControllerStoreData;
    }

    private void Detach(ContainerController container)
    {
        container.ConditionStoreData -= OnContainerControllerStoreData;
        container.ConditionFullfilled -= OnContainerControllerConditionFullfilled;
    }

    private void OnContainerControllerConditionFullfilled(ContainerController container)
    {
        // The way on is set before FinishExecution, and the other containers are silenced first so
        // that none can report a second way.
        NexAction = container.NexAction;
        UnsubscribeContainers();
        _containersInitiated = false;
        FinishExecution();
    }

    private void OnContainerControllerStoreData()
    {
        RecordStage();
        RequestSave();
    }

    /// <summary>A comparator that is no checkpoint names no quest, so the runner ignores this.</summary>
    private void RecordStage()
    {
        QuestSystem.SetQuestStage(QuestData.QuestId, QuestData.QuestStage);
        QuestSystem.SetQuestState(QuestData.QuestId, QuestState.InProgress);
    }

    private void RequestSave()
    {
        StateWrapper.ReportSaveQuestState(QuestData.QuestId);
        GameSaveController.Save();
    }
}
