/*
 * Checks the hosts that start and stop sounds and particles on reports from an animation. Shake
 * spawns a bush with one host and the given reports, plays its action and stops halfway, so that a
 * test can look once during the action and once after it. Reports on entry thus show in the first
 * look, and those on exit or late in the action only in the second.
 */
namespace Zarn.Tests.Scripts.Graphs.SceneSwitches;

public sealed class AnimationEffectTests : EffectWorld
{
    /// <summary>
    /// Heard gives sound@node. A stop report ends only a sound set to loop, so the rows with
    /// looping off still hear it afterwards. StartSound2 has no effect unless useSound2 is set.
    /// </summary>
    [Theory]
    [InlineData("{}", "enter: StartSound", "LeafShaking@Bush", "LeafShaking@Bush")]
    [InlineData("{soundSourceObject: Dust}", "exit: StartSound", "", "LeafShaking@Dust")]
    [InlineData("{}", "enter: [StartSound, StartSound2], exit: StopSound", "LeafShaking@Bush", "")]
    [InlineData("{loopSound: false}", "enter: StartSound, exit: StopSound", "LeafShaking@Bush", "LeafShaking@Bush")]
    [InlineData("{useSound2: true}", "enter: StartSound2, exit: StopSound2", "LeafShakingLoop@Bush", "LeafShakingLoop@Bush")]
    [InlineData("{useSound2: true, loopSound2: true}", "enter: StartSound2, exit: StopSound2", "LeafShakingLoop@Bush", "")]
    public void AnAnimationStartsSoundsAndStopsThoseThatLoop(string settings, string reports, string during, string after)
    {
        Shake($"AnimationSound_Component: {settings}", reports);
        Assert.Equal(during, Heard);

        Host.Run(1.5f);
        Assert.Equal(after, Heard);
    }

    [Fact]
    public void AStopAlsoEndsASoundOfItsGroupBegunElsewhereDuringTheFade()
    {
        Shake("AnimationSound_Component:", "enter: StopSound");

        // Played after the stop has begun its fade and from another node, yet it ends too, because
        // the stop works on the whole group.
        Sound.Play("LeafShaking", Master);

        Expect(after: 0.6f, () => !Sound.IsPlaying("LeafShaking"));
    }

    /// <summary>
    /// The mark at 0.9 lies beyond the halfway look, so Dust shows only in the second. Ids are
    /// case-sensitive, hence nothing for "drop". Finished ends the particles when reported on exit,
    /// but not when it comes on entry together with Action.
    /// </summary>
    [Theory]
    [InlineData("Drop_Component: {particle: Dust}", "mark: Drop 0.9", "", "Dust")]
    [InlineData("Drop_Component: {particle: Dust}", "enter: drop", "", "")]
    [InlineData("DezeAction_Component:", "enter: Action, exit: Finished", "Dust", "")]
    [InlineData("DezeAction_Component:", "enter: [Action, Finished]", "Dust", "Dust")]
    [InlineData("DezeAction_Component:", "exit: Action", "", "")]
    public void AnAnimationTimesItsParticles(string host, string reports, string during, string after)
    {
        Shake(host, reports);
        Assert.Equal(during, Emitting);

        Host.Run(1);
        Assert.Equal(after, Emitting);
    }

    /// <summary>Plays the first half of a bush's short action.</summary>
    private void Shake(string host, string reports)
    {
        var bush = Host.Spawn($$"""
            name: Bush
            {{host}}
            {{Reporting(reports)}}
            RendererListHelper_Component: {rendererGroup2: [Dust]}
            children: [{name: Dust, {{Sparks}} }]
            """);
        Host.Step();
        bush.Require<Animator>().SetTrigger("Action1");
        Host.Step(4);
    }
}
