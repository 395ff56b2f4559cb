/*
 * Checks the scripts that carry a creature to a landing spot, plus a scene special action and a
 * shot. A creature test spawns a creature with one script, attaches the helper component that
 * holds its spots, calls Act, then steps the host and reads position, heading, held actions and
 * log lines. Helpers go on before Act, because a flight started without one takes the origin as
 * its goal. The shot test needs no creature and is driven by graph signals.
 */
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.Npc;

public sealed class FlightTests : CreatureWorld
{
    /// <summary>
    /// The held string has seven readings parted by spaces, one at the start and one per frame.
    /// With all actions held beforehand, one more is gone at each reading until the landing action
    /// is left, as in FlyFail from 2345678 down to 4.
    /// </summary>
    [Theory]
    [InlineData(nameof(FlyFail), 3, "2345678 245678 45678 4678 478 48 4", 2)]
    [InlineData(nameof(FlySuccess), 3, "2345678 245678 25678 2678 278 78 7", 2)]
    [InlineData(nameof(PirroOnRock), 3, "2345678 245678 25678 2678 278 28 2", 2)]
    [InlineData(nameof(PirroOnTree), 6, "  2 2 2 2 2", 0)]
    [InlineData(nameof(TargetFly), 6, "  5 5 5 5 5", 2)]
    [InlineData(nameof(LemmingInHollow), 9, "  3 3 3 3 3", 2)]
    public void ACreatureLandsOnItsSpotInItsAction(string script, float x, string held, int comments)
    {
        SpawnCreature(script);
        // The spots stand at x 3, 6 and 9, so the landing x tells which one the script chose.
        var targets = Body.Add<TargetFlyHelper_Component>();
        (targets.TargetFlayPirro, targets.Target, Agent.Enabled) = (Spot(3, 0, heading: 90), Spot(6, 0, heading: 90), true);
        Body.Add<LemmingHollowHelper_Component>().LookAt = Spot(9, 0, heading: 90);
        // A leading space means an empty first reading, so such a row must start with nothing
        // held.
        if (held[0] != ' ') HoldAllActions();

        Act();

        Assert.Equal(held, HeldOver(frames: 6));
        AssertNear(new(x, 0, 0), Body.Position);
        AssertNear(Vector3.UnitX, Body.Forward);
        Assert.Equal((false, comments), (Agent.Enabled, TimesLogged("In Hollow Animation")));
        Assert.Empty(Finished);
    }

    [Fact]
    public void TheTurnComesOnTheSecondFrameAndTheGlideAfterIt()
    {
        SpawnCreature(nameof(PirroOnTree));
        var tree = Body.Add<TargetFlyHelper_Component>().Target = Spot(3, 0, heading: 90);

        Act();
        Host.Step(2);
        AssertNear(Vector3.UnitX, Body.Forward);
        AssertNear(Vector3.Zero, Body.Position);

        // The goal is already fixed by now: with the tree moved to -9, the body still covers 1 of
        // the 3 units towards its old place.
        tree.Position = new(-9, 0, 0);
        Host.Step();
        AssertNear(new(1, 0, 0), Body.Position);
    }

    [Theory]
    [InlineData(nameof(FlyFail), "4")]
    [InlineData(nameof(PirroOnTree), "2")]
    [InlineData(nameof(LemmingInHollow), "3")]
    [InlineData(nameof(LemmingPlayAction), "4")]
    public void WithoutASpotItGoesToTheOriginAndKeepsItsHeading(string script, string held)
    {
        SpawnCreature(script, at: new(5, 0, 5));
        Body.Rotation = Rotations.Euler(0, 90, 0);

        Act();
        Host.Run(1);

        AssertNear(Vector3.Zero, Body.Position);
        AssertNear(Vector3.UnitX, Body.Forward);
        Assert.Equal((held, 1), (Held, TimesLogged("was null", LogLevel.Warning)));
    }

    [Fact]
    public void OnlyALaterEnableRedirectsTheScenesSpecialAction()
    {
        SpawnCreature(nameof(TargetFly));
        var mark = Body.Add<TargetFlyHelper_Component>().TargetHitFoTol = Spot(1, 1);
        var specialAction = Master.Require<SpecialActionGlobal_Component>();
        specialAction.ItemInt = 2;

        Act();
        Host.Step();
        Assert.Equal((2, null), (specialAction.ItemInt, specialAction.Target));

        Restart();
        Assert.Equal((0, mark), (specialAction.ItemInt, specialAction.Target));
    }

    /// <summary>
    /// Signal names are case-sensitive, so three signals log "Get pos" only twice. The second valid
    /// signal comes a third of the way along (x 3 of 9) and starts a new glide from there, which
    /// reaches z 4 of 6 after 0.2 seconds.
    /// </summary>
    [Fact]
    public void AShotStartsAfreshAtEachSignal()
    {
        var shot = new SceneNode("Pebble").Add<Shot_Component>(host => host.Target = Spot(9, 0));
        GraphEventSignal.Send("shot", shot.Node);
        GraphEventSignal.Send("Shot", shot.Node);
        Host.Run(0.1f);
        AssertNear(new(3, 0, 0), shot.Node.Position);

        shot.Target = Spot(3, 6);
        GraphEventSignal.Send("Shot", shot.Node);
        Host.Run(0.2f);
        AssertNear(new(3, 0, 4), shot.Node.Position);

        Host.Run(1);
        AssertNear(new(3, 0, 6), shot.Node.Position);
        Assert.Equal((2, 3), (TimesLogged("Get pos"), TimesLogged("] Move")));
    }
}
