/*
 * Checks the states that send a creature along a spline: what switches the walker and the run
 * animation on, and when the state finishes. SpawnOnSpline sets up a five-second walk from x 0 to
 * x 9, and Gait reads the walker and the Run flag together. The tests then run the host to just
 * before and just after the expected end.
 */
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.Npc;

public sealed class SplineTests : CreatureWorld
{
    private (bool Walks, bool Runs) Gait => (Body.Require<SplineWalker>().Enabled, Animator.GetBool("Run"));

    [Fact]
    public void AWalkGoesOnWhenItsScriptHasEnded()
    {
        SpawnOnSpline(nameof(SplineWalkerState));

        Act();
        Creature.SetStateScript(Resting);
        Host.Run(6);

        Assert.Equal((true, true), Gait);
        AssertNear(new(9, 0, 0), Body.Position);
    }

    [Fact]
    public void TheSpiderIsSavedAtHomeBeforeItsStateFinishes()
    {
        SpawnOnSpline(nameof(SpiderGoToHowme));
        Agent.Enabled = true;
        var saved = Vector3.Zero;
        // The position is taken inside the finish event, so it shows where the creature stood when
        // the state ended, not where it was later.
        Entities.EntityStateFinishExecution += (model, _) => saved = model.LocalPosition;

        Act();
        Host.Run(4.9f);
        Assert.Equal(((true, true), false, 0), (Gait, Agent.Enabled, Finished.Count));
        Host.Run(0.2f);

        Assert.Equal((false, false), Gait);
        Assert.Equal([Acting], Finished);
        AssertNear(new(9, 0, 0), saved, within: 0.1f);
    }

    [Fact]
    public void SparrowsWaitForTheirStartAndFinishThreeSecondsAfterTheLatest()
    {
        Host.Spawn("SoundGroupSet: {groups: {BirdsTakeOff: {kind: SoundEffect, layers: [{length: 0.5}]}}}");
        SpawnOnSpline(nameof(Vorobei));
        Creature.SetStateScript(Acting);
        Host.Run(1);
        Assert.Equal(((false, false), false), (Gait, Fur.Require<Renderer>().Enabled));

        Creature.StartCurrentStateExecution();
        Assert.True(Fur.Require<Renderer>().Enabled && Sound.IsPlaying("BirdsTakeOff"));
        // The second start comes 2 seconds after the first. At 2.9 seconds more, 4.9 have passed
        // since the first start and nothing may have finished, so the three seconds count from the
        // second.
        Host.Run(2);
        Creature.StartCurrentStateExecution();
        Host.Run(2.9f);
        Assert.Equal(((true, true), 0), (Gait, Finished.Count));
        Host.Run(0.2f);

        Assert.Equal((false, false), Gait);
        Assert.Equal([Acting], Finished);
    }

    private void SpawnOnSpline(string script)
    {
        // The walker starts disabled because its spline is assigned only below, and because the
        // tests must see the script enable it.
        SpawnCreature(script, "SplineWalker: {duration: 5, enabled: false}");
        var way = Host.Spawn("BezierSpline: {points: [[0, 0, 0], [3, 0, 0], [6, 0, 0], [9, 0, 0]]}");
        Body.Require<SplineWalker>().spline = way.Require<BezierSpline>();
    }
}
