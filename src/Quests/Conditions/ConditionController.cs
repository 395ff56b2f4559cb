using Zarn.NodeQuestSystem.QuestActions;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Something that is met sooner or later, and says so.</summary>
public interface IConditionCheck
{
    event Action<IConditionCheck>? ConditionFullfilled;

    bool IsConditionFullfilled { get; }

    void OnConditionFullfilled();
}

/// <summary>The controller of an <see cref="IStorableCondition"/>.</summary>
public interface IStorableConditionController
{
    /// <summary>There is progress worth saving.</summary>
    event Action? StoreData;

    IStorableCondition StorableCondition { get; }

    void OnStoreData();
}

/// <summary>The controller of an <see cref="IFlaggedCondition"/>.</summary>
public interface IFlaggedConditionController
{
    IFlaggedCondition FlaggedCondition { get; }

    /// <summary>Sets or clears the met flag by the world as it is now, without a report.</summary>
    void CheckFlaggedCondition();
}

/// <summary>Watches the game for one condition, during one run of its comparator.</summary>
public abstract class BaseConditionController : IConditionCheck, IDependent
{
    public event Action<IConditionCheck>? ConditionFullfilled;

    public bool IsPaused { get; private set; }

    public ComparatorAction LinkedComparator { get; private set; } = null!;

    public Quest LinkedQuest { get; private set; } = null!;

    public bool IsConditionFullfilled { get; protected set; }

    public bool IsConditionSubscribed { get; private set; }

    public abstract Condition BaseCondition { get; }

    public void OnConditionFullfilled() => ConditionFullfilled?.Invoke(this);

    public virtual void OnInjected() { }

    /// <summary>Some kinds are met right here.</summary>
    public virtual void Init(Condition condition, ComparatorAction linkedComparator, Quest linkedQuest) =>
        (LinkedComparator, LinkedQuest) = (linkedComparator, linkedQuest);

    /// <summary>Looks at what is already so, after the set-up and after every resume.</summary>
    public virtual void CheckFirstpassConditionState() { }

    public virtual void Unsubscribe() => IsConditionSubscribed = false;

    public virtual void Subscribe() => IsConditionSubscribed = true;

    public virtual void SetConditionPaused(bool isPaused) => IsPaused = isPaused;

    /// <summary>A new run replaces this controller: it lets go of whatever it holds apart from its subscription.</summary>
    public virtual void Release() { }

    /// <summary>Stops listening and reports.</summary>
    protected void Complete()
    {
        Unsubscribe();
        Report();
    }

    protected void Report()
    {
        IsConditionFullfilled = true;
        OnConditionFullfilled();
    }
}

/// <summary>A controller that knows the kind of its condition.</summary>
public abstract class ConditionController<T> : BaseConditionController where T : Condition
{
    public T ConditionData = null!;

    public override Condition BaseCondition => ConditionData;

    public override void Init(Condition condition, ComparatorAction linkedComparator, Quest linkedQuest)
    {
        base.Init(condition, linkedComparator, linkedQuest);
        ConditionData = (condition as T)!;
        OnInit();
    }

    /// <summary>The kind's own set-up, once the condition, the comparator and the quest are known.</summary>
    protected virtual void OnInit() { }
}
