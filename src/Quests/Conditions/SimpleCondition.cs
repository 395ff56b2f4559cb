namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Always met. Alone in any container it wins, even over an earlier one that its first pass would meet.</summary>
public sealed class SimpleCondition : Condition
{
    /// <summary>A note for the author.</summary>
    public string SimpleCondTest = "";

    public override Type GetViewType() => typeof(SimpleConditionView);

    public override Type GetConditionController() => typeof(SimpleConditionController);
}

/// <summary>Is met in its set-up and listens to nothing.</summary>
public sealed class SimpleConditionController : ConditionController<SimpleCondition>
{
    public override void Subscribe() { }

    public override void Unsubscribe() { }

    protected override void OnInit()
    {
        Log.Info("Simple condition controller");
        Report();
    }
}
