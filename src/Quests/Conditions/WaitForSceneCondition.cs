/*
 * Completes once the awaited scene is loaded. The condition holds the data and names its view and
 * controller types; the controller listens to the scene system between Subscribe and Unsubscribe.
 * Both the load event and the first check end in Check, which compares scene IDs.
 */
using Zarn.ScenesSystem;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Met when a location has been fully loaded.</summary>
public sealed class WaitForSceneCondition : Condition
{
    public SceneId SceneId;

    /// <summary>Being there already counts.</summary>
    public bool CheckSceneOnInit;

    public override Type GetViewType() => typeof(WaitForSceneConditionView);

    public override Type GetConditionController() => typeof(WaitForSceneConditionController);
}

/// <summary>Watches location loads.</summary>
public sealed class WaitForSceneConditionController : ConditionController<WaitForSceneCondition>
{
    [Dependency]
    public IScenesSystem ScenesSystem { get; set; } = null!;

    public override void Subscribe()
    {
        base.Subscribe();
        ScenesSystem.LocationFullyLoaded += OnLocationFullyLoaded;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        // This has to name the same method as Subscribe, or the scene system would go on calling
        // this controller.
        ScenesSystem.LocationFullyLoaded -= OnLocationFullyLoaded;
    }

    public override void CheckFirstpassConditionState()
    {
        if (ConditionData.CheckSceneOnInit) Check(ScenesSystem.GetCurrentSneneId());
    }

    private void OnLocationFullyLoaded(SceneId sceneId)
    {
        // A load that arrives while paused is dropped here and not kept for later.
        if (!IsPaused) Check(sceneId);
    }

    private void Check(SceneId sceneId)
    {
        if (sceneId == ConditionData.SceneId) Complete();
    }
}
