/*
 * Checks the throw of an item from a hand during a special action. CreateThrower sets the scene's
 * item number and target, then builds an entity whose animator reports drive the graph under test.
 * The constructor counts "Hit" events on Master, which tell the tests that a throw reached its
 * end.
 */
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.SpecialAction;

public sealed class ItemThrowTests : StateScriptWorld
{
    private int _hits;

    public ItemThrowTests() => Master.Add<GraphEventCustom>().OnCustomEvent += (_, message) => _hits += message.Name == "Hit" ? 1 : 0;

    [Theory]
    [InlineData(nameof(SpecialActionAdvanced), "Prep", 8)]
    [InlineData(nameof(TolCastsPebble), "Scare", -5)]
    public void TheChosenItemShowsFliesHitsAndReturnsToTheHand(string graph, string preparation, float targetX)
    {
        // ItemInt is 1 and counts from zero, so Cone is the chosen item.
        CreateThrower(graph, preparation, "[Stone, Cone, ~]", "[Stone, Cone]");
        var cone = Part<Renderer>("Cone").Node;
        var (hand, rotation) = (cone.Parent!, cone.Rotation);

        Animator.SetTrigger("Action1");
        Host.Step(2);
        Assert.Equal("Cone", SwitchedOn<Renderer>());
        Host.StepUntil(() => cone.Parent is null);
        Host.Step(6);
        // Dividing by the target's x makes one range serve both directions: six frames after
        // release the cone is 50 to 95 percent of the way to 8 or -5.
        Assert.InRange(cone.Position.X / targetX, 0.5f, 0.95f);
        Host.Run(1);

        Assert.Equal((1, "", hand.Position), (_hits, SwitchedOn<Renderer>(), cone.Position));
        Assert.Equal(["Stone", "Cone"], hand.Children.Select(item => item.Name));
        Assert.True(cone.Rotation.IsNear(rotation));
    }

    /// <summary>
    /// The hit follows the looks: it comes despite empty items and stays away with empty looks.
    /// </summary>
    [Theory]
    [InlineData("[]", "[Stone]", 1)]
    [InlineData("[Stone]", "[]", 0)]
    public void AnEmptyListEndsOnlyItsOwnChain(string items, string looks, int hits)
    {
        CreateThrower(nameof(SpecialActionAdvanced), "Prep", items, looks);

        PlayAction();

        Assert.Equal(hits, _hits);
        Assert.NotEmpty(Host.Logged(LogLevel.Error));
    }

    private void CreateThrower(string graph, string preparation, string items, string looks)
    {
        var scene = Master.Require<SpecialActionGlobal_Component>();
        (scene.ItemInt, scene.Target) = (1, Host.Spawn("{at: [8, 0, 0]}"));
        // The graph under test is a component of the node, not one of the entity's state scripts.
        Create($$"""
            {{Reporting($"enter: {preparation}, mark: Action 0.5")}}
            {{graph}}_Component: {attachTo: Hand, items: {{items}} }
            RendererListHelper_Component: {rendererGroup2: {{looks}}, rendererGroup3: {{looks}} }
            TargetFlyHelper_Component: {targetHitFoTol: Mark}
            children:
              - {name: Mark, at: [-5, 0, 0]}
              - name: Hand
                at: [0, 1, 0]
                children: [{name: Stone, MeshRenderer: {enabled: false} }, {name: Cone, turn: [0, 30, 0], MeshRenderer: {enabled: false} }]
            """, nameof(TalkState));
    }
}
