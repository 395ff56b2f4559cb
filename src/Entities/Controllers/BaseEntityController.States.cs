using Zarn.EntitySystem.Models;

namespace Zarn.EntitySystem.Controllers;

// Changes of state run one at a time, in the order asked for: a request made during a change waits for it.
public abstract partial class BaseEntityController
{
    private readonly Queue<StateRequest> _setStateActions = [];

    /// <summary>Tells the current state's script to begin its work.</summary>
    public event Action? StartStateExecution;

    [Runtime]
    public bool IsCurrentlyChangeState { get; set; }

    /// <summary>
    /// The script last added for a state: a graph's host, which entities need know only as a behaviour. After a change to a state
    /// without one, it is a destroyed component.
    /// </summary>
    public Behaviour? CurrentStateScript { get; private set; }

    public bool HasSetStateActions => _setStateActions.Count > 0;

    /// <summary>Asks for a change of state.</summary>
    /// <param name="state"><see cref="EntitiesStates.None"/> stands for the kind's initial state.</param>
    /// <param name="isImmediate">Also starts the state, at the end of the next frame.</param>
    /// <param name="onComplete">Runs when the change has ended, whether or not it succeeded.</param>
    public void SetStateScript(EntitiesStates state, bool isImmediate = false, Action? onComplete = null)
    {
        _setStateActions.Enqueue(new(state, isImmediate, onComplete));
        Log.Info($"{Prefix}Set State queue: Enqueue saving - {_setStateActions.Count}");
        if (!IsCurrentlyChangeState && _setStateActions.Count == 1) SetStateAction(_setStateActions.Dequeue());
    }

    /// <summary>Enters the state of a saved model or, without one, the initial state.</summary>
    public void SetStateByModel(EntityFullModel? model) =>
        SetStateScript(model?.CurrentState ?? EntitiesStates.None, model?.RunStateImmediate ?? false, () => IsInitialized = true);

    public void StartCurrentStateExecution()
    {
        if (!CurrentStateScript.IsAlive())
        {
            Log.Error($"{Prefix}Can't find current state in entity: {_entityId} type {_entityType}");
            return;
        }

        BaseModel.RunStateImmediate = false;
        Log.GuardEach(StartStateExecution);
        EntitiesController.ReportEntityStateStartExecution(this, BaseModel.CurrentState);
    }

    /// <summary>Reports that the current state's work is done.</summary>
    public void FinishStateExecution() => EntitiesController.ReportEntityStateFinishExecution(this, BaseModel.CurrentState);

    private void SetStateAction(StateRequest request)
    {
        IsCurrentlyChangeState = true;
        try
        {
            if (!TryEnter(request.State)) return;

            // The start is never cancelled: it goes to whichever state is current when it comes.
            BaseModel.RunStateImmediate = request.IsImmediate;
            if (request.IsImmediate) Timers.AfterFrames(1, StartCurrentStateExecution);
        }
        finally
        {
            SetStateActionComplete(request.OnComplete);
        }
    }

    private void SetStateActionComplete(Action? onComplete)
    {
        IsCurrentlyChangeState = false;
        try
        {
            onComplete?.Invoke();
        }
        finally
        {
            // Also after a callback that failed: a request left waiting would hold up every later one.
            if (_setStateActions.TryDequeue(out var next))
            {
                Log.Info($"{Prefix}SetState ActionComplete queue - {_setStateActions.Count}");
                SetStateAction(next);
            }
            else
            {
                Log.Info($"{Prefix}No elements in SetState queue");
            }
        }
    }

    /// <summary>True when the entity ends up in the state with a script to start.</summary>
    private bool TryEnter(EntitiesStates state)
    {
        if (!Enum.IsDefined(state))
        {
            Log.Warning($"{Prefix}Попытка установить состояние, которого нет в EntitiesStates!");
            return false;
        }

        var currentScriptType = EntitySystemTools.GetStateComponentType(_entityId, BaseModel.CurrentState);
        if (state == BaseModel.CurrentState && CurrentStateScript.IsAlive() && CurrentStateScript.GetType() == currentScriptType)
        {
            ReportStateChanged();
            return true;
        }

        if (state == EntitiesStates.None && !TryFindInitialState(out state)) return false;

        BaseModel.CurrentState = state;
        if (CurrentStateScript.IsAlive())
        {
            Log.Info($"{Prefix}Destroing state {CurrentStateScript} on entity {_entityId}");
            CurrentStateScript.Destroy();
        }

        ReportStateChanged();
        return TryAddStateScript();
    }

    private bool TryFindInitialState(out EntitiesStates state)
    {
        if (EntitySystemTools.GetDataModelById(_entityId)?.States is not [var first, ..] pairs)
        {
            Log.Warning($"{Name} don't have first state!");
            state = EntitiesStates.None;
            return false;
        }

        var flagged = pairs.Find(pair => pair.IsInitialState);
        state = EntitySystemTools.GetEntityState(_entityId, flagged ?? first);
        if (flagged is null) Log.Warning($"{Prefix}Force selected first state for entity {_entityId} is {state}");
        return true;
    }

    private void ReportStateChanged()
    {
        try
        {
            EntitiesController.ReportEntityStateChanged(this, BaseModel.CurrentState);
        }
        catch (Exception exception)
        {
            Log.Error($"{Prefix}OnEntityStateChanged error: for {Name} error: {exception}");
            throw;
        }
    }

    private bool TryAddStateScript()
    {
        if (FindStateScriptType() is not { } type) return false;

        try
        {
            CurrentStateScript = Node.Add(type) as Behaviour;
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"{Prefix}Can't add state {type}error: {exception}");
            throw;
        }
    }

    private Type? FindStateScriptType()
    {
        var state = BaseModel.CurrentState;
        try
        {
            var type = EntitySystemTools.GetStateComponentType(_entityId, state);
            if (type is null) Log.Warning($"{Prefix}Can't find script for state {state}");
            return type;
        }
        catch (Exception exception)
        {
            Log.Error($"{Prefix}Can't get State Type for state {state}, entityId {_entityId}, GUID {BaseModel.EntitiyGuid}, "
                + $"\n error: {exception}");
            return null;
        }
    }

    private readonly record struct StateRequest(EntitiesStates State, bool IsImmediate, Action? OnComplete);
}
