/*
 * Checks nodes in play for the components and settings that their scripts need. Check chooses the
 * checks for a node by the graphs it runs and the components it has, so one node can go through
 * several of them. A second pass looks at animator controllers rather than nodes. Faults are put
 * on the node concerned, and a check goes on after a missing part unless it returns early.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.Graphs;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Views;

namespace Zarn.Tools.Checking;

/// <summary>Whatever is touched, walks or flies has the parts that its scripts count on, and no animator is awaited for ever.</summary>
public sealed class EntityPartsRule : IContentRule
{
    private static readonly Type[] _hintedGestures = [typeof(ActionTap), typeof(ActionTapCollect), typeof(HintedGesture)];
    private static readonly Type[] _splineFlights = [typeof(SplineWalkerState), typeof(SpiderGoToHowme), typeof(Vorobei)];

    public void Check(ContentPack pack)
    {
        foreach (var node in pack.NodesInPlay)
        {
            if (node.Runs(_hintedGestures)) CheckGesture(node);
            if (node.Get<ICharController>() is not null) CheckCharacter(node);
            if (node.Get<SplineWalker>() is { } walker) CheckSplineWalker(walker);
            if (node.Runs(typeof(ShowPrintsState))) CheckFootprints(node);
        }

        // Animators that share a controller would repeat the same faults, so the first node found
        // with it stands for all. Nodes without an animator fall together under the null key and
        // yield nothing.
        foreach (var animator in pack.NodesInPlay.Select(node => node.Get<Animator>()).DistinctBy(animator => animator?.Controller))
        {
            foreach (var state in animator?.Controller?.States.Where(state => !state.HasSuccessor && state.ExitIds.Any()) ?? [])
                animator!.Node.Fault($"reports the exit of \"{state.Name}\", which nothing follows");
        }
    }

    private static void CheckGesture(SceneNode node)
    {
        // Require does not stop the method, so the lines below must cope with a missing part.
        Require(node, "for its gesture", typeof(Collider), typeof(BaseEntityController), typeof(HintComponentController));
        if (!Gestures.Current.PickableLayers.Contains(node.Layer)) node.Fault("waits for a gesture on a layer that no finger picks");

        // The hub has no character to be near to.
        var radius = node.Get<HintComponentController>()?.Authored<float>("hintVisibilityRadius");
        // Without the hint component the radius is null, and null <= 0 is false: Require has
        // reported that already. A radius of 0 is a fault everywhere but in the hub.
        if (radius <= 0 && node.Root.Name != nameof(SceneId.LOC_Hub)) node.Fault("needs a hint radius above 0");
    }

    private static void CheckCharacter(SceneNode node)
    {
        // These kinds are faulted for having the controller at all, so the parts of a character
        // are not asked of them.
        if (node.Kind is EntityIDs.Bees or EntityIDs.Vorobei or EntityIDs.WispRewardAppear or EntityIDs.WispRewardDissapear)
        {
            node.Fault("is moved by its scripts, and must have no character controller");
            return;
        }

        Require(node, "as a character", typeof(GenericCharView), typeof(NavMeshAgent), typeof(Animator));
        if (node.Children is []) node.Fault("needs a child, as a character");
        // What follows concerns the player's characters; others are done here.
        if (node.Get<PlayableCharController>() is null) return;

        Require(node, "for triggers to notice", typeof(Collider));
        // The pattern also fails on null, so a missing animator, controller or clip is reported
        // like a clip with a Travel of 0.
        if (node.Get<Animator>()?.Controller?.Clips.GetValueOrDefault("Run") is not { Travel: > 0 })
            node.Fault("needs a clip \"Run\" that travels");
    }

    private static void CheckSplineWalker(SplineWalker walker)
    {
        var node = walker.Node;
        // The search for the trigger component starts at the parent, so one on the walker's own
        // node is not what counts here.
        var isStartedByScript = node.Runs(_splineFlights) || node.Parent?.GetInParents<InteractiveByTrigger_Component>() is not null;
        if (walker.Enabled && isStartedByScript) node.Fault("has a spline walker that is on before its script starts it");
        // A root node has no parent and passes.
        if (node.Parent is { WorldMatrix.IsIdentity: false }) node.Fault("walks a spline under a parent that is not at the origin");
    }

    private static void CheckFootprints(SceneNode node)
    {
        var prints = node.Get<RendererListHelper_Component>()?.RendererGroup1 ?? [];
        if (prints.Exists(print => print?.Get<Renderer>() is { Enabled: false }))
            node.Fault("has footprints that are authored hidden, and would stay so after a load");
    }

    private static void Require(SceneNode node, string purpose, params Type[] parts)
    {
        // Each missing part gets a fault of its own, so two absent parts give two lines.
        foreach (var part in parts.Where(part => node.Get(part) is null)) node.Fault($"needs a {part.Name} on the same node, {purpose}");
    }
}
