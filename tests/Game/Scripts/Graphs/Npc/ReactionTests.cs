/*
 * Checks the hosts that make other creatures react, either to an animation state's report or to a
 * custom event sent to all. The creatures that should react come from Greeter, and Greets reads
 * their animator afterwards to see whether they were triggered. The last test only spawns hosts
 * from scene text, to show that each is found by its name and accepts its settings.
 */
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.Npc;

public sealed class ReactionTests : CreatureWorld
{
    /// <summary>
    /// Only a report on entry with the exact id counts: the exit row and the lower-case row must
    /// leave the others idle.
    /// </summary>
    [Theory]
    [InlineData("enter: Scare", true, false)]
    [InlineData("enter: Sync", false, true)]
    [InlineData("exit: [Scare, Sync]", false, false)]
    [InlineData("enter: [scare, sync]", false, false)]
    public void OnlyTheEntryWithTheRightIdMakesTheOthersGreet(string report, bool scares, bool syncs)
    {
        SpawnCreature(null, animation: $"actions: {{Action1: {{clip: Gesture, {report}}}}}");
        var (lemming, left, right) = (Greeter(), Greeter(), Greeter());
        Body.Add<ScareLemmingState_Component>().Lemming = lemming;
        // The null and the node without an animator stand before the last greeter, so that one
        // greets only if the loop passes over both.
        Body.Add<SyncGreatings_Component>().SyncObj = [left, null, new("Stone"), right];
        Host.Step();

        Animator.SetTrigger("Action1");
        Host.Run(2);

        Assert.Equal((scares, syncs, syncs), (Greets(lemming), Greets(left), Greets(right)));
        Assert.True(Animator.GetBool("Action2Alt"));
    }

    [Fact]
    public void TheWolfFlinchesOnlyAtAPlainHit()
    {
        var wolf = new SceneNode("Sling").Add<TolAttackWolf_Component>().Wolf = Greeter();

        new CustomEvent("Miss", null).SendToAll();
        // A hit that carries data must be ignored, even when the data is the wolf itself.
        new CustomEvent("Hit", null, Data: wolf).SendToAll();
        Host.Run(1);
        Assert.False(Greets(wolf));

        new CustomEvent("Hit", null).SendToAll();
        Host.Run(1);
        Assert.True(Greets(wolf));
    }

    [Theory]
    [InlineData("ScareLemmingState_Component: {lemming: Other}")]
    [InlineData("SyncGreatings_Component: {syncObj: [Other]}")]
    [InlineData("TolAttackWolf_Component: {wolf: Other}")]
    [InlineData("Shot_Component: {target: Other}")]
    [InlineData("MoveAwayPlayer_Component: {enemyDistanceRun: 2, stopDistanceFallow: 2, stopDistanceAway: 1, gateTim: 1}")]
    [InlineData("Wolf1Action_Component: {wolf: Other, showState: Wolf_Show, goTo2: true, lookAt2: Other}")]
    [InlineData("PolozSkinAction_Component: {poloz: Other, polozGhost: Other, ghostShowState: PolozGhost_Show}")]
    public void APlacedHostIsReadFromASceneByItsName(string host) =>
        Assert.NotNull(Host.Spawn($"{{{host}, children: [{{name: Other}}]}}").Get<GraphHost>());

    private static bool Greets(SceneNode creature) => creature.Require<Animator>().CurrentState().IsName("Greet");

    /// <summary>
    /// Greet has no transition out, so a greeting can still be read long after its trigger.
    /// </summary>
    private SceneNode Greeter() => Host.Spawn("Animator: {controller: {states: {Idle: {to: {Greet: Greating}}, Greet: {}}}}");
}
