/*
 * Checks small state scripts and components that switch parts of an entity on or off: renderers,
 * colliders, nav obstacles, animations and particles, plus two that just log. Create puts one or
 * two scripts into the states First and Second, and Enter runs them. Results are mostly read as
 * the names of the nodes still switched on, where Wolf is the entity's own node, so a missing name
 * means switched off or not reached.
 */
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.SceneSwitches;

public sealed class SwitchTests : EffectWorld
{
    [Fact]
    public void TheGroupSwitchesShowAndHideGroupOneAlone()
    {
        const string Parts = """
            RendererListHelper_Component: {rendererGroup1: [One], rendererGroup2: [Two]}
            children: [{name: One, MeshRenderer: }, {name: Two, MeshRenderer: }]
            """;
        Create(Parts, nameof(RendererGroup1Disable), nameof(RendererGroup1Enable));

        Enter(First);
        Assert.Equal(("Two", 2), (Shown, TimesLogged("RendererGroup1 Off!")));
        Enter(Second);
        Assert.Equal("One Two", Shown);
    }

    [Fact]
    public void TheColliderSwitchesReachOnlyTheOwnersFirstCollider()
    {
        // Wolf carries two colliders and its child one, so the expected names show that disabling
        // stops at the owner's box: the sphere and the child's box stay on.
        Create("BoxCollider:\nSphereCollider:\nchildren: [{name: Child, BoxCollider: }]", nameof(ColliderDisable), nameof(ColliderEnable));

        Enter(First);
        Assert.Equal(("Child", "Wolf"), (SwitchedOn<BoxCollider>(), SwitchedOn<SphereCollider>()));
        Enter(Second);
        Assert.Equal("Wolf Child", SwitchedOn<BoxCollider>());
    }

    /// <summary>
    /// Post sits below Gate and keeps its obstacle, and without a navBlocker nothing is removed.
    /// </summary>
    [Theory]
    [InlineData("{navBlocker: Gate}", "Wolf Post")]
    [InlineData("{}", "Wolf Gate Post")]
    public void OnlyTheBlockersOwnObstacleIsRemoved(string holder, string obstacles)
    {
        const string Parts = "NavMeshObstacle:\nchildren: [{name: Gate, NavMeshObstacle: , children: [{name: Post, NavMeshObstacle: }]}]";
        Create($"SpecialActionHelper_Component: {holder}\n{Parts}", nameof(NavMeshOff));

        Enter(First);

        Assert.Equal(obstacles, SwitchedOn<NavMeshObstacle>());
    }

    [Theory]
    [InlineData(nameof(LeafsHeapHide), "Hide")]
    [InlineData(nameof(LeafsHeapRise1), "Rise1")]
    [InlineData(nameof(LeafsHeapRise2), "Rise2")]
    public void ALeafHeapPlaysTheAnimationOfItsState(string graph, string state)
    {
        Create("Animator: {controller: {states: {Lie: {}, Hide: {when: Hide}, Rise1: {when: Rise1}, Rise2: {when: Rise2}}}}", graph);

        Enter(First);
        Host.Run(0.5f);

        Assert.True(Animator.CurrentState().IsName(state));
    }

    [Theory]
    [InlineData($"[{{name: Child, {Sparks}}}]", "Listed Wolf Child", 1)]
    [InlineData("[]", "Wolf", 0)]
    public void ParticlesBeyondTheOwnersStartOnlyIfItHasChildren(string children, string emitting, int lines)
    {
        // Listed lives outside the entity, so its start has to come through rendererGroup2. With
        // no child below the owner, neither that start nor the log line is expected.
        var listed = Host.Spawn($"{{name: Listed, {Sparks}}}", LocationEntitiesRoot.Node);
        Create($"{Sparks}\nchildren: {children}", nameof(ParticleStart));
        Entity.Node.Add<RendererListHelper_Component>().RendererGroup2 = [listed];

        Enter(First);

        Assert.Equal((emitting, lines), (Emitting, TimesLogged("string = Particle Start!")));
    }

    [Fact]
    public void StoppingClearsTheGroupAtOnceAndWhatIsBelowTheOwnerAtTheStatesStart()
    {
        const string Parts = $$"""
            {{Sparks}}
            RendererListHelper_Component: {rendererGroup2: [Listed]}
            children: [{name: Listed, {{Sparks}} }, {children: [{name: Deep, {{Sparks}} }]}]
            """;
        Create(Parts, nameof(ParticleStart), nameof(ParticleStop));
        Enter(First);
        // Three frames let particles appear, since the next checks tell stopped emitters from
        // those whose sparks are still there.
        Host.Step(3);

        Enter(Second);
        Assert.Equal("Wolf Deep", Sparkling);
        // Starting the state clears Deep, while Wolf stops emitting but keeps its living sparks.
        Entity.StartCurrentStateExecution();
        Assert.Equal(("", "Wolf"), (Emitting, Sparkling));
    }

    [Theory]
    [InlineData("Animator: {}", "Active")]
    [InlineData("Animator: {enabled: false}", "Inactive")]
    [InlineData("", "Inactive")]
    public void TheComponentCheckTellsWhetherTheAnimatorRuns(string animator, string answer)
    {
        Host.Spawn($"ComponentCheck_Component:\n{animator}");

        // The first count makes sure that a single answer is logged, the second which one it is.
        Assert.Equal((1, 1), (TimesLogged("string = "), TimesLogged($"string = {answer}")));
    }

    [Fact]
    public void TheEventListenerLogsOnlyItsOwnNodesEventsWithoutData()
    {
        var bell = Host.Spawn("{name: Bell, AnimationEventListener_Component: }");

        new CustomEvent("Rung", bell).SendToAll();
        new CustomEvent("Struck", bell, Master).SendToAll();
        new CustomEvent("Foreign", Master).SendToAll();

        Assert.Equal(["Bell (SceneNode)Rung\n"], Host.Logged());
    }
}
