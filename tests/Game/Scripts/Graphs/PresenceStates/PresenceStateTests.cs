/*
 * Checks the states that show, hide, fade, lock and unlock an entity. Create builds the entity
 * from scene text with one or two state graphs, and Enter puts it into the first or second state.
 * The tests then read which parts are switched on, by node name, where the name Wolf stands for
 * the entity's own node. Finishes and Changes record what the states report back, and PlayAction
 * runs the animation whose report some states wait for.
 */
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.PresenceStates;

public sealed class PresenceStateTests : StateScriptWorld
{
    /// <summary>
    /// Deep lies below Two and belongs to no renderer group, so it tells a switch of groups or
    /// direct children from a switch of the whole tree. Only One has an obstacle and only Two a
    /// projector.
    /// </summary>
    private const string Figure = """
        Animator: {}
        NavMeshAgent: {}
        SphereCollider: {}
        RendererListHelper_Component: {rendererGroup1: [One], rendererGroup2: [Two]}
        children:
          - {name: One, MeshRenderer: , NavMeshObstacle: }
          - {name: Two, MeshRenderer: , Projector: , children: [{name: Deep, MeshRenderer: }]}
        """;

    /// <summary>
    /// Open is in groups 1 and 6 and carries an obstacle of its own besides the owner's, so a test
    /// can tell which of the two a state touches.
    /// </summary>
    private const string Barrier = """
        NavMeshObstacle: {}
        RendererListHelper_Component:
          {rendererGroup1: [Open], rendererGroup2: [Shut, Frost], rendererGroup3: [Sparks], rendererGroup6: [Open]}
        children:
          - {name: Open, MeshRenderer: , NavMeshObstacle: , Projector: , Animator: }
          - {name: Shut, MeshRenderer: }
          - {name: Frost, ParticleSystem: }
          - {name: Sparks, ParticleSystem: }
        """;

    [Theory]
    [InlineData(nameof(HideFullNPC), nameof(ShowFullNPC), "Deep")]
    [InlineData(nameof(HideNPC), nameof(ShowNPC), "Two Deep")]
    public void ACreatureVanishesAndComesBackWithItsActionsEnded(string hide, string show, string leftVisible)
    {
        Create(Figure, hide, show);
        HoldAllActions();

        Enter(First);
        // Ten frames in the hidden state release nothing: all eight actions stay held until the
        // showing state is entered.
        Host.Step(10);
        Assert.Equal((leftVisible, "", "", "12345678"), Look());
        Enter(Second);
        // Action 1 goes on entry. The other seven are let go over seven frames, so after six only
        // action 2 is left.
        Assert.Equal(("One Two Deep", "Two", "Wolf", "2345678"), Look());
        Host.Step(6);
        Assert.Equal("2", Held);
        Host.Step();
        Assert.Equal("", Held);

        (string, string, string, string) Look() => (SwitchedOn<Renderer>(), SwitchedOn<Projector>(), SwitchedOn<NavMeshAgent>(), Held);
    }

    /// <summary>
    /// Without children, HideFullNPC and ItemHideState leave even the owner's agent and collider
    /// on, while HideNPC still switches the agent off.
    /// </summary>
    [Theory]
    [InlineData(nameof(HideFullNPC), "Wolf")]
    [InlineData(nameof(ItemHideState), "Wolf")]
    [InlineData(nameof(HideNPC), "")]
    public void StatesThatSwitchAllChildrenDoNothingWithoutAny(string graph, string agent)
    {
        Create("NavMeshAgent: {}\nSphereCollider: {}", graph);

        Enter(First);

        Assert.Equal((agent, "Wolf"), (SwitchedOn<NavMeshAgent>(), SwitchedOn<Collider>()));
    }

    /// <summary>
    /// Each look reads renderers|obstacles|colliders. "Two Deep||Wolf" means that One has lost both
    /// its renderer and its obstacle while the owner's collider stays on. Only the item pair
    /// switches that collider, and it leaves the obstacle alone.
    /// </summary>
    [Theory]
    [InlineData(nameof(HideObstacleState), nameof(ShowObstacleState), "Two Deep||Wolf", "One Deep|One|Wolf")]
    [InlineData(nameof(DrumHide), nameof(DrumPlayAction), "Two Deep||Wolf", "One Deep|One|Wolf")]
    [InlineData(nameof(ItemHideState), nameof(ItemShowState), "Deep|One|", "One Two Deep|One|Wolf")]
    [InlineData(nameof(LostKidState), nameof(FindKidState), "One Deep|One|Wolf", "One Two Deep|One|Wolf")]
    public void APairOfStatesSwitchesRenderersObstaclesAndColliders(string hide, string show, string hidden, string shown)
    {
        Create(Figure, hide, show);

        Enter(First);
        Assert.Equal(hidden, Look());
        Enter(Second);
        Assert.Equal(shown, Look());

        string Look() => $"{SwitchedOn<Renderer>()}|{SwitchedOn<NavMeshObstacle>()}|{SwitchedOn<Collider>()}";
    }

    [Fact]
    public void FootprintsVanishAtOnceButAppearOnlyWhenStarted()
    {
        Create(Barrier, nameof(HidePrintsState), nameof(ShowPrintsState));
        var (prints, sparkle) = (Part<Renderer>("Open"), Part<ParticleSystem>("Frost"));
        Host.Run(0.5f);

        Enter(First);
        Assert.Equal((false, false, 1), (prints.Enabled, sparkle.IsPlaying, Finishes.Count));
        Enter(Second);
        // A second in the showing state changes nothing. The prints appear, and the state
        // finishes, only when its execution is started.
        Host.Run(1);
        Assert.False(prints.Enabled);
        Entity.StartCurrentStateExecution();
        Assert.Equal((true, true, 2), (prints.Enabled, sparkle.IsEmitting, Finishes.Count));
    }

    [Fact]
    public void ACreatureFadesInStaysFadesOutAndMovesOn()
    {
        Create($"TimerHelper_Component: {{timer: 0.125, timer2: 0.25, state: Wolf_Hit}}\n{Figure}", nameof(FadeTimerNPC));
        List<float> alphas = [];

        Enter(First);
        while (Finishes is [] && alphas.Count < 20)
        {
            // At 1/16 second a frame, the fade of 0.25 seconds takes four frames of 0.25 alpha
            // each and the stay of 0.125 takes two. The rise therefore ends at 0.75, is held there
            // for two more readings, and the fall starts from 1.
            Host.Step(frameTime: 1 / 16f);
            alphas.Add(Part<Renderer>("One").Material.GetFloat("_Alpha"));
        }

        Assert.Equal([0, 0.25f, 0.5f, 0.75f, 0.75f, 0.75f, 1, 0.75f, 0.5f, 0.25f, 0.25f], alphas);
        Assert.Equal([First], Finishes);
        Assert.Equal([First, Second], Changes);
        // Only group 1 fades, so the material of Two never gets an alpha value.
        Assert.False(Part<Renderer>("Two").Material.HasFloat("_Alpha"));
    }

    /// <summary>
    /// An empty group or a node without a renderer ends the fade with no finish reported, whereas a
    /// null entry lets it run through to its one finish.
    /// </summary>
    [Theory]
    [InlineData("[]", 0)]
    [InlineData("[Bare]", 0)]
    [InlineData("[~]", 1)]
    public void AFadeEndsWithoutARendererButRunsOnWithoutANode(string group, int finishes)
    {
        Create($"RendererListHelper_Component: {{rendererGroup1: {group}}}\nchildren: [{{name: Bare}}]", nameof(FadeTimerNPC));

        Enter(First, isImmediate: true);
        Host.Run(1);

        Assert.Equal(finishes, Finishes.Count);
    }

    [Fact]
    public void UnlockingFreesTheWayAtOnceAndLockingBlocksItOnlyAtTheEnd()
    {
        Create($"{Reporting("exit: Locked")}\n{Barrier}", nameof(UnlockState), nameof(LockState));
        var (frost, sparks) = (Part<ParticleSystem>("Frost"), Part<ParticleSystem>("Sparks"));
        Animator.SetBool("Locked", true);
        Host.Run(0.5f);

        Enter(First);
        // Unlocking takes effect on entry: the owner's obstacle is off, the frost stops and the
        // sparks fly, with no animation played yet.
        Assert.Equal(("Open", false, false, true), Look());
        Enter(Second);
        Assert.Equal(("Open", true, true, false), Look());
        PlayAction();
        // The owner's obstacle returns only with the exit report, so the way stays free while the
        // lock closes. That report also brings the only finish.
        Assert.Equal(("Wolf Open", true, true, false), Look());
        Assert.Equal([Second], Finishes);

        (string, bool, bool, bool) Look() =>
            (SwitchedOn<NavMeshObstacle>(), Animator.GetBool("Locked"), frost.IsPlaying, sparks.IsEmitting);
    }

    [Fact]
    public void TheLockedAndOpenLooksReplaceEachOtherWithoutTouchingTheOwnersObstacle()
    {
        Create($"{Reporting("exit: Locked")}\n{Barrier}", nameof(LockHideState), nameof(UnlockShowState));

        Enter(First);
        // Sparks stays visible in both looks because neither state switches group 3, and the
        // owner's obstacle stays on throughout.
        Assert.Equal(("Shut Frost Sparks", "Wolf", "", true), Look());
        PlayAction();
        Assert.Equal([First], Finishes);
        Enter(Second);
        Assert.Equal(("Open Sparks", "Wolf Open", "Open", false), Look());

        (string, string, string, bool) Look() =>
            (SwitchedOn<Renderer>(), SwitchedOn<NavMeshObstacle>(), SwitchedOn<Projector>(), Part<Animator>("Open").GetBool("Locked"));
    }

    /// <summary>
    /// The finish has two sources, the exit report and the state's own timer. An exit report gives
    /// 1 early and 2 in the end; a report on entry does not count, which leaves 0 and then 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(UnlockState), "exit: Unlocked", 1)]
    [InlineData(nameof(UnlockShowState), "exit: Unlocked", 1)]
    [InlineData(nameof(UnlockState), "enter: Unlocked", 0)]
    public void UnlockingFinishesOnTheExitReportAndAgainAfterASecond(string graph, string report, int earlyFinishes)
    {
        Create(Reporting(report), graph);
        Enter(First, isImmediate: true);

        PlayAction();
        Assert.Equal(earlyFinishes, Finishes.Count);
        Host.Run(0.5f);
        Assert.Equal(earlyFinishes + 1, Finishes.Count);
    }

    /// <summary>
    /// The texture changes only when the flag is set and the group's entry has a renderer. In the
    /// other rows the swap is skipped, but the single finish must still come.
    /// </summary>
    [Theory]
    [InlineData("changeTextures: true, rendererGroup1: [Door]", true)]
    [InlineData("changeTextures: false, rendererGroup1: [Door]", false)]
    [InlineData("changeTextures: true, rendererGroup1: []", false)]
    [InlineData("changeTextures: true, rendererGroup1: [.]", false)]
    [InlineData("changeTextures: true, rendererGroup1: [~]", false)]
    public void UnlockingSwapsTheTextureWhereItCanAndFinishesEitherWay(string holder, bool isSwapped)
    {
        Host.Write("assets/Paint.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8"/>""");
        Create($$"""
            RendererListHelper_Component: {texture1: Paint, {{holder}} }
            children: [{name: Door, MeshRenderer: }]
            """, nameof(UnlockState));

        // No animation reports here, so the finish has to come from the timer, which the 1.5
        // seconds below outlast.
        Enter(First, isImmediate: true);
        Host.Run(1.5f);

        Assert.Equal((isSwapped, 1), (Part<Renderer>("Door").Material.MainTexture is not null, Finishes.Count));
    }
}
