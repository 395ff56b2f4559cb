/*
 * Checks the scripts that walk a creature over the navigation mesh: patrols, a run to a point, a
 * chase, a companion that keeps its distance, and bees. Most tests spawn the creature, set up a
 * helper component with its goals, call Act and run the host for a time chosen to fall just before
 * or after an expected change. Positions are compared with a margin, since an agent stops near its
 * goal and not exactly on it. SpawnPatrol and SpawnPlayer build the two setups that are used
 * repeatedly, and the walk count and log lines show how often a step was taken.
 */
using Zarn.EntitySystem;
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.Npc;

public sealed class WalkTests : CreatureWorld
{
    [Fact]
    public void APatrolRestsWalksTurnsAndStartsOver()
    {
        var route = SpawnPatrol(Spot(4, 0));
        Act();
        Assert.True(Agent.Enabled && Fur.Require<Renderer>().Enabled && Fur.Require<Projector>().Enabled);

        // The rest is exactly 2 seconds, as its minimum and maximum are equal, so at 1.9 seconds
        // no walk may have been ordered.
        Host.Run(1.9f);
        Assert.Equal((0, Vector3.Zero), (Walks, Body.Position));
        Host.Run(2);
        AssertNear(new(4, 0, 0), Body.Position, within: 0.15f);
        AssertFaces(route.ParentLookPoint!.Children[0]);

        // The route's only stop is moved, so a second walk that ends at z 3 proves that its place
        // is read anew for each departure.
        route.ParentGoToPoint!.Children[0].Position = new(4, 0, 3);
        Host.Run(3);
        AssertNear(new(4, 0, 3), Body.Position, within: 0.15f);
        Assert.Equal(2, Walks);
    }

    [Fact]
    public void APatrolVisitsAllItsPoints()
    {
        SceneNode[] points = [Spot(2, 0), Spot(-2, 0), Spot(0, 2)];
        SpawnPatrol(points);
        var unvisited = points.ToList();
        // Removes each point that an arrival came within 0.2 of. The order of visits is left open;
        // only a full round within the 60 seconds matters.
        Entities.EntityDestinationReached += (_, place) => unvisited.RemoveAll(point => Vector3.Distance(point.Position, place) < 0.2f);

        Act();
        Host.Run(60);

        Assert.Empty(unvisited);
    }

    [Fact]
    public void APatrolThatEndsLeavesTheCreatureWhereItIs()
    {
        SpawnPatrol(Spot(15, 0));
        Act();
        // Ends the patrol in the middle of a 15-unit walk. The half unit allowed below leaves room
        // for braking, not for walking on.
        Host.StepUntil(() => Body.Position.X > 2);

        Creature.SetStateScript(Resting);
        Host.Run(5);

        Assert.InRange(Body.Position.X, 2, 2.5f);
    }

    /// <summary>
    /// Destroyed in the frame of its departure, the script orders the walk a second time, hence 2;
    /// one frame later the count stays at 1. In both cases the creature must halt within 0.3 units
    /// of its start.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    public void APatrolThatEndsInTheFrameOfItsDepartureOrdersTheWalkAgainAndStillHalts(int framesLater, int walks)
    {
        SpawnPatrol(Spot(15, 0));
        Act();
        Host.StepUntil(() => Walks == 1);

        Host.Step(framesLater);
        Creature.CurrentStateScript!.DestroyNow();
        Host.Run(3);

        Assert.Equal(walks, Walks);
        Assert.InRange(Body.Position.X, 0, 0.3f);
    }

    [Fact]
    public void EachArrivalOfAPatrolRestartsTheRestOfAPatrolAboveIt()
    {
        SpawnPatrol(Spot(0.5f, 0));
        // The upper patrol rests for 4 seconds, longer than the lower one takes to rest for 2 and
        // walk to its near point. Each arrival restarts that rest, so it runs out only after the
        // lower patrol has ended, which the 4.1 seconds below just cover.
        var above = Host.Spawn("{NPCpatrolHelper_Component: {minTime: 4, maxTime: 4}, NPCpatrol_Component: {}}");
        Body.SetParent(above);

        // The upper patrol has no points, so it warns whenever its rest runs out.
        Act();
        Host.Run(12);
        Assert.Equal(0, TimesLogged("no points", LogLevel.Warning));

        Creature.SetStateScript(Resting);
        Host.Run(4.1f);
        Assert.Equal(1, TimesLogged("no points", LogLevel.Warning));
    }

    [Fact]
    public void APatrolWithoutPointsWarnsOnceAndIdlesUntilItIsToldToRepeat()
    {
        SpawnPatrol();
        Act();
        Host.Run(5);
        // The event name is case-sensitive: this one must not wake the patrol, while "Repeat"
        // further down gives it one more rest and one more warning. Both are sent from the fur and
        // travel up to the patrol.
        new CustomEvent("repeat", Fur).SendUpward();
        Host.Run(5);
        Assert.Equal((0, 1), (Walks, TimesLogged("no points", LogLevel.Warning)));

        new CustomEvent("Repeat", Fur).SendUpward();
        Host.Run(5);
        Assert.Equal((0, 2), (Walks, TimesLogged("no points", LogLevel.Warning)));
    }

    /// <summary>
    /// The distance of 0.1 covers a runner that is practically there already, and the second enable
    /// covers a repeated start. Neither may lose the arrival or report it twice.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(6, true)]
    [InlineData(0.1f, false)]
    public void ARunnerWhoseAgentWasOffArrivesClosesTheGateAndChangesStateOnce(float distance, bool isEnabledTwice)
    {
        SpawnCreature(nameof(RunToPoint), Walker);
        var errand = Body.Add<RunToPointHelper_Component>();
        var gate = Host.Spawn("{at: [0, 0, -5], NavMeshObstacle: {enabled: false}}");
        (errand.Target, errand.NavBlockGate, errand.State) = (Spot(distance, 0), gate, Resting);
        HoldAllActions();

        Act();
        if (isEnabledTwice) Restart();
        // While it runs, only action 4 has been let go and the gate is still open; the gate closes
        // and the state changes on arrival.
        Assert.Equal(("1235678", 3, false), (Held, Animator.GetInteger("RunInt"), gate.Require<NavMeshObstacle>().Enabled));
        Host.Run(3);

        AssertNear(errand.Target.Position, Body.Position, within: 0.25f);
        AssertNear(Vector3.UnitX, Body.Forward);
        Assert.Equal((Resting, true), (Creature.BaseModel.CurrentState, gate.Require<NavMeshObstacle>().Enabled));
        Assert.Equal(1, TimesLogged("Slave Changed"));
    }

    [Fact]
    public void ARunnerWithoutATargetRunsToTheOriginAndKeepsItsState()
    {
        SpawnCreature(nameof(RunToPoint), Walker, at: new(5, 0, 0));

        Act();
        Host.Run(3);

        AssertNear(Vector3.Zero, Body.Position, within: 0.25f);
        Assert.Equal((Acting, 1), (Creature.BaseModel.CurrentState, TimesLogged("was null", LogLevel.Warning)));
    }

    [Fact]
    public void AChaserWaitsUntilThePlayerGetsAwayAndFollowsASwitchOfCharacters()
    {
        SpawnCreature(nameof(ChasingPlayer), Walker);
        // At 1.8 units the player is near enough to be left alone, so the chaser stays put until
        // the distance grows to 8.
        var quom = SpawnPlayer(EntityIDs.Quom, new(1.8f, 0, 0));
        Act();
        Host.Run(1);
        Assert.Equal((Vector3.Zero, 1), (Body.Position, TimesLogged("Current Player is null")));

        quom.Position = new(8, 0, 0);
        Host.Run(3);
        Assert.InRange(Placement.Distance(Body, quom), 1.3f, 1.5f);
        Assert.Equal(1, TimesLogged("Chasing complete"));

        // Spawning Bix also makes it the current character, so the chaser must drop Quom, note the
        // change once and complete a second chase.
        var bix = SpawnPlayer(EntityIDs.Bix, new(0, 0, 6));
        Host.Run(4);
        Assert.InRange(Placement.Distance(Body, bix), 1.3f, 1.5f);
        Assert.Equal((1, 2), (TimesLogged("Current Player updatet"), TimesLogged("Chasing complete")));
    }

    [Fact]
    public void AChaserWithoutAPlayerKeepsLookingAndStandsStill()
    {
        SpawnCreature(nameof(ChasingPlayer), Walker, at: new(5, 0, 0));

        Act();
        Host.Step(3);

        // The message comes once per frame, three for three steps, which shows that the search
        // goes on.
        Assert.Equal((new Vector3(5, 0, 0), 3), (Body.Position, TimesLogged("Current Player is null. Stop operation")));
    }

    /// <summary>
    /// The player stands half a unit away and faces +X, so the companion moves 1 unit along X, then
    /// waits for the gate of 1 second before the next. That gives x 1 after 0.9 seconds and x 2
    /// after 1.8. Once the player is about 12 units off, beyond the run distance of 3, it follows
    /// instead.
    /// </summary>
    [Fact]
    public void ACompanionStepsTheWayThePlayerFacesOnceInAWhileAndFollowsFromAfar()
    {
        SpawnCreature(null, Walker);
        var quom = SpawnPlayer(EntityIDs.Quom, new(0, 0, -0.5f));
        quom.Rotation = Rotations.Euler(0, 90, 0);
        Body.Add<MoveAwayPlayer_Component>(host => (host.EnemyDistanceRun, host.GateTim) = (3, 1));

        Host.Run(0.9f);
        AssertNear(new(1, 0, 0), Body.Position, within: 0.1f);
        Host.Run(0.9f);
        AssertNear(new(2, 0, 0), Body.Position, within: 0.2f);

        quom.Position = new(-10, 0, 0);
        Host.StepUntil(() => Placement.Distance(Body, quom) < 3, maxSeconds: 3);
    }

    [Theory]
    [InlineData(nameof(Instegator), true, 5, 0.5f)]
    [InlineData(nameof(BeesGoHome), false, -5, 0.1f)]
    public void BeesFollowTheirGoalAndStopNearItOrWhenItIsGone(string script, bool attacks, float x, float within)
    {
        SpawnCreature(script);
        var goals = Body.Add<Instegator_Helper_Component>();
        (goals.instegator, goals.Home, Agent.Enabled) = (Spot(5, 0), Spot(-5, 0), true);
        // Starts the flag at the opposite value, so the check below passes only if the script has
        // set it.
        Animator.SetBool("Attack", !attacks);

        Act();
        Host.Run(2);
        Assert.Equal(attacks, Animator.GetBool("Attack"));
        Assert.InRange(Vector3.Distance(Body.Position, new(x, 0, 0)), within - 0.15f, within);

        // Both goals move 15 units along Z to draw the bees off again, and are cleared on the way.
        // The bees must then halt where they are, between z 2 and 2.5.
        goals.instegator.Position = goals.Home.Position = new(x, 0, 15);
        Host.StepUntil(() => Body.Position.Z > 2, maxSeconds: 1);
        goals.instegator = goals.Home = null;
        Host.Run(2);
        Assert.InRange(Body.Position.Z, 2, 2.5f);
    }

    /// <summary>
    /// Builds a patrol whose stops are the given points, or none, and whose only look point is at
    /// (4, -9). Equal minimum and maximum times make the rest exactly 2 seconds, which the timings
    /// in the tests rely on.
    /// </summary>
    private NPCpatrolHelper_Component SpawnPatrol(params SceneNode[] points)
    {
        SpawnCreature(nameof(NPCpatrol), $"{Walker}\nNPCpatrolHelper_Component: {{minTime: 2, maxTime: 2, stopDistance: 3}}");
        var route = Body.Require<NPCpatrolHelper_Component>();
        (route.ParentGoToPoint, route.ParentLookPoint) = (new("Stops"), new("Sights"));
        foreach (var point in points) point.SetParent(route.ParentGoToPoint);
        Spot(4, -9).SetParent(route.ParentLookPoint);
        return route;
    }

    /// <summary>
    /// Defines and spawns a character of this kind and makes it the current one. A second call with
    /// another kind therefore acts as a switch of characters.
    /// </summary>
    private SceneNode SpawnPlayer(EntityIDs kind, Vector3 at)
    {
        Define($"{{entityId: {kind}}}");
        var player = Spawn(kind, at);
        SetCurrentCharacter(kind, withFader: false);
        return player.Node;
    }
}
