/*
 * Plays one action on an animator that extends the shipped Animation/Reports controller, and
 * checks that its enter, mark and exit shorthands reach subscribed handlers once each and in
 * order.
 */
using Zarn.EntitySystem.Extensions;
using Zarn.Graphs;
using Zarn.Tarvel2.Core;

namespace Zarn.Tests.ScriptRuntime;

public sealed class StateReportTests
{
    [Fact]
    public void TheShippedShorthandsReportAnActionToTheSceneScripts()
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Assemblies = GameAssemblies.All,
            WithShippedContent = true,
        });
        var animator = host.Spawn("""
            Animator:
              controller:
                extends: Animation/Reports
                actions: {Action1: {clip: {length: 1}, enter: Begun, mark: [Early 0.05, Hit 0.5], exit: Done}}
            """).Require<Animator>();
        // Both kinds of behaviour write to this one list, so the assertion also covers the order
        // between marks and state reports.
        var heard = new List<string>();
        foreach (var behaviour in animator.GetBehaviours<AnimationTimeEventBehaviour>())
            behaviour.AnimationTimeEvent += mark => heard.Add(mark.AnimatorBehaviourId);

        foreach (var behaviour in animator.GetBehaviours<GraphAnimatorBehaviour>())
        {
            behaviour.OnAnimatorStateEnter += report => heard.Add($"enter {report.AnimatorBehaviourId}");
            behaviour.OnAnimatorStateExit += report => heard.Add($"exit {report.AnimatorBehaviourId}");
        }

        // Two seconds outlast the one-second clip and its fade, so the exit report arrives too.
        animator.SetTrigger("Action1");
        host.Run(2);

        // The early mark's moment comes round again while the state fades out.
        Assert.Equal(["enter Begun", "Early", "Hit", "exit Done"], heard);
    }
}
