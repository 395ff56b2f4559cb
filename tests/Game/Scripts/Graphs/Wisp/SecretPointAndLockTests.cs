/*
 * Checks scripts that show and hide a sparkling, humming point and that lock and unlock an
 * animated one. Create installs them as states, and Aura and Burst are the emitters whose sparks
 * the tests watch. Finishing depends on a frame count when locking and on an animator report when
 * unlocking.
 */
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.Wisp;

public sealed class SecretPointAndLockTests : EffectWorld
{
    private const string Parts = $$"""
        RendererListHelper_Component: {rendererGroup1: [Burst], rendererGroup2: [Aura]}
        children: [{name: Aura, {{Sparks}} }, {name: Burst, {{Sparks}} }]
        """;

    [Fact]
    public void ASecretPointHumsOnlyWhileShownAndHidingItLeavesNothing()
    {
        Create(Parts, nameof(WispPointShow), nameof(WispPointHide));
        Enter(First);
        Host.Step(3);
        Assert.Equal(("Aura", "Secret_aura@Wolf"), (Emitting, Heard));

        Enter(Resting);
        Host.Step();
        Assert.Equal(("Aura", ""), (Emitting, Heard));

        // One sound on the entity and one elsewhere show that hiding silences just the entity's.
        Sound.Play("Step", Entity.Node);
        Sound.Play("Step", Master);
        Enter(Second);
        Host.Step(3);
        Assert.Equal(("", "Step@GraphMaster"), (Sparkling, Heard));
    }

    [Fact]
    public void ALockShutsAtOnceAndFinishesTwoFramesAfterItsLastStart()
    {
        Create($"{Parts}\nAnimator:", nameof(WispSwampDeze1Lock));
        Enter(First);
        Assert.True(Animator.GetBool("Locked"));
        Host.Step(5);

        Entity.StartCurrentStateExecution();
        Host.Step();
        Entity.StartCurrentStateExecution();
        // Two frames from the second start; counted from the first, one would be left. The last
        // check finds a single finish.
        Assert.Equal(2, Host.StepUntil(() => Finishes.Count > 0));
        Host.Step(5);

        Assert.Equal([First], Finishes);
    }

    /// <summary>
    /// Unlocked has to be reported on leaving, in this letter case; the same word on entering does
    /// not count.
    /// </summary>
    [Theory]
    [InlineData("exit: Unlocked", "Aura Burst", 1)]
    [InlineData("enter: Unlocked, exit: unlocked", "Aura", 0)]
    public void UnlockingFinishesWhenItsAnimationIsLeft(string reports, string emitting, int finishes)
    {
        Create($"{Parts}\n{Reporting(reports)}", nameof(WispSwampDeze1Unlock));
        Animator.SetBool("Locked", true);

        Enter(First);
        Assert.Equal((false, "Aura"), (Animator.GetBool("Locked"), Emitting));
        PlayAction();

        Assert.Equal((emitting, finishes), (Emitting, Finishes.Count));
    }
}
