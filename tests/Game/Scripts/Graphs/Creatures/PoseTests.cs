/*
 * Checks how pose states hand over from other actions: the rest are let go frame by frame, the
 * agent is switched on, and the state's own action starts on a known frame and stays.
 */
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.Creatures;

public sealed class PoseTests : CreatureWorld
{
    /// <summary>
    /// Differs from the values expected of scripts that do write RunInt (0, 1 and 3), so finding it
    /// again means the script left the parameter alone.
    /// </summary>
    private const int Untouched = 9;

    /// <summary>
    /// Each held string is seven samples, the first right after Act and then one a frame. WolfHit
    /// has dropped 5 at the first sample, then drops 2, 4, 3, 6, 7 and 8, and keeps 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(WolfHit), "1234678 134678 13678 1678 178 18 1", Untouched)]
    [InlineData(nameof(WolfHunting), "1245678 245678 25678 5678 578 58 5", Untouched)]
    [InlineData(nameof(WolfScaredBoulder), "2345678 345678 34678 4678 478 48 4", 3)]
    [InlineData(nameof(HarzAlarmedState), "1345678 145678 15678 1678 178 18 1", Untouched)]
    [InlineData(nameof(HarzPanikState), "2345678 245678 25678 2678 278 78 8", 1)]
    [InlineData(nameof(HarzStopPanikState), "1234567 1234567 1234567 1234567 1234567 1234567 1234567", 0)]
    public void APoseStopsTheOtherActionsOneAFrameAndLetsTheCreatureWalk(string script, string held, int runInt)
    {
        SpawnCreature(script, Walker);
        var gate = Body.Add<RunToPointHelper_Component>().NavBlockGate = Host.Spawn("{at: [0, 0, 5], NavMeshObstacle: {}}");
        HoldAllActions();
        Animator.SetInteger("RunInt", Untouched);

        Act();
        Assert.Equal(held, HeldOver(frames: 6));
        Host.Step();

        Assert.Equal((true, runInt), (Agent.Enabled, Animator.GetInteger("RunInt")));
        // Only WolfScaredBoulder opens the gate.
        Assert.Equal(script != nameof(WolfScaredBoulder), gate.Require<NavMeshObstacle>().Enabled);
    }

    /// <summary>
    /// HarzPanikState starts its pose after seven frames, when the others have been let go; the
    /// rest hold theirs at once.
    /// </summary>
    [Theory]
    [InlineData(nameof(WolfHit), 1, 0)]
    [InlineData(nameof(WolfHunting), 5, 0)]
    [InlineData(nameof(WolfScaredBoulder), 4, 0)]
    [InlineData(nameof(HarzAlarmedState), 1, 0)]
    [InlineData(nameof(HarzPanikState), 8, 7)]
    public void APoseStartsOnItsFrameAndIsHeld(string script, int action, int frame)
    {
        SpawnCreature(script, animation: $"actions: {{Action{action}: Pose}}");

        Act();
        Assert.Equal(frame, Host.StepUntil(() => Held != ""));
        Host.Run(3);

        Assert.True(Animator.CurrentState().IsName($"Action{action}"));
    }
}
