/*
 * Checks a reward wisp that changes between dark and lit. Ember is the dark look, Flame the lit
 * one, Aura its sparks, and Flash covers the change in both directions. Create puts the graphs
 * under test into First and Second, and the tests read what is shown, emitting or locked as time
 * passes. An Expect continues from where the one before ended, so the waits add up.
 */
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.Wisp;

public sealed class RewardWispTests : EffectWorld
{
    private const string Reward = $$"""
        WispRewardHelper_Component:
          {finishState: Wolf_Show, fxAnimatorList: [Flash], animatorList: [Flame], gameObjectList: [Flame],
           sound: WispAppear, soundDelay: 0.5}
        RendererListHelper_Component:
          {rendererGroup1: [Flame], rendererGroup2: [Aura], rendererGroup3: [Flash], rendererGroup4: [Ember]}
        children:
          - {name: Flame, MeshRenderer: , Animator: , Projector: , SplineWalkerState_Component: {enabled: false} }
          - {name: Ember, MeshRenderer: , children: [{name: Deep, Projector: }] }
          - {name: Aura, {{Sparks}} }
          - {name: Flash, Animator: , {{Sparks}} }
        """;

    private bool IsLocked => Part<Animator>("Flame").GetBool("Locked");

    private bool Flies => Part<SplineWalkerState_Component>("Flame").Enabled;

    [Fact]
    public void ADarkWispLightsUpUnderAFlashAndBothWaitsCountFromTheStart()
    {
        Create(Reward, nameof(WispInactiveState), nameof(WispAppearState));
        Enter(First);

        Enter(Second);
        Assert.Equal(("Ember", "Flash", "Appear", true), (Shown, Emitting, SetOn("Flash", "Appear"), IsLocked));
        Expect(after: 0.5f, () => Heard == "WispAppear@");
        // 0.5 and 0.7 s put the change at 1.2 s, and the 1.3 s after it put the finish at 2.5 s,
        // both counted from entering the state.
        Expect(after: 0.7f, () => Shown == "Flame");
        Assert.Equal(("Aura Flash", false, true), (Emitting, IsLocked, Flies));
        Expect(after: 1.3f, () => Finishes is [Second]);

        Assert.Equal(Resting, Changes[^1]);
    }

    [Fact]
    public void ALitWispLocksAtOnceAndGoesOutUnderTheSameFlash()
    {
        Create(Reward, nameof(WispActiveState), nameof(WispDissapearState));
        Enter(First);
        Assert.Equal(("Flame", "Aura", false, true), (Shown, Emitting, IsLocked, Flies));

        Enter(Second);
        Host.Step(3);
        // Three frames in, the sound is already heard, so soundDelay's 0.5 s plays no part in
        // going out.
        Assert.Equal(("Flame", "Appear", true, "WispAppear@"), (Shown, SetOn("Flash", "Appear"), IsLocked, Heard));
        Expect(after: 1.1f, () => Shown == "Ember");
        // Aura has stopped emitting but its living sparks remain.
        Assert.Equal(("Flash", "Aura Flash", "Deep", true), (Emitting, Sparkling, SwitchedOn<Projector>(), Flies));
        Expect(after: 1.3f, () => Finishes is [Second]);
    }

    [Fact]
    public void AWispPutToRestLeavesNoSparkAndNeverFinishes()
    {
        Create(Reward, nameof(WispActiveState), nameof(WispInactiveState));
        Enter(First, isImmediate: true);
        Host.Run(1);

        Enter(Second, isImmediate: true);
        Host.Run(1);

        Assert.Equal(("Ember", "", "Deep", true, false), (Shown, Sparkling, SwitchedOn<Projector>(), IsLocked, Flies));
        Assert.Empty(Finishes);
    }

    [Theory]
    [InlineData(nameof(WispAppearState), "Flame", "Flame")]
    [InlineData(nameof(WispDissapearState), "Flame Ember", "Ember")]
    public void WhenBothWaitsEndTogetherOnlyTheAppearingWispChangesBeforeItFinishes(string graph, string atFinish, string atLast)
    {
        Create(Reward, graph);
        // A Delay2 of 1.2 s makes the finish fall together with the change. At that moment the
        // vanishing wisp shows both looks, Flame not yet hidden, while the appearing one is
        // already done.
        Entity.Node.Require<WispRewardHelper_Component>().Delay2 = 1.2f;
        var seen = "";
        Entities.EntityStateFinishExecution += (_, _) => seen = Shown;

        Enter(First);
        Host.Run(2);

        Assert.Equal((atFinish, atLast), (seen, Shown));
    }
}
