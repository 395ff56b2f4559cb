/*
 * Follows one change of scene and checks that a location counts as loaded only after it has
 * reported itself, and not while a living entity is changing state.
 */
using R3;
using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tests.Entities;

namespace Zarn.Tests.Quests;

public sealed class LocationLoadedCheckerTests : ISceneManager
{
    string ISceneManager.GetSceneName(SceneModel model) => model.Scene;

    [Fact]
    public void ALocationIsLoadedOnceItSaysSoAndWhileItsLivingEntitiesAreAtRest()
    {
        using var world = new EntityWorld();
        world.Host.Write("scenes/Empty.yaml", "children: []");
        world.Host.Write("scenes/Hub.yaml", "children: []");
        world.Host.Write("assets/Scenes.yaml", """
            kind: ScenesModelKeeper
            locationModels: [{sceneId: Empty, scene: Empty}, {sceneId: LOC_Hub, scene: Hub}]
            """);
        world.Define("{entityId: Wolf}");
        var wolf = world.Spawn(EntityIDs.Wolf);
        var scenes = wolf.Node.Add<ScenesSystemController>();
        // The scene controller sits on the wolf's node, which must outlive the change of scene for
        // both to be used afterwards.
        scenes.Node.KeepAcrossScenes();
        (scenes.ScenesModelKeeper, scenes.SceneNameManager) = (Assets.Load<ScenesModelKeeper>("Scenes")!, this);
        var checker = new BaseLocationLoadedChecker { ScenesSystemController = scenes, LocationController = world };

        scenes.ChangeScene(SceneId.LOC_Hub).Subscribe();
        world.Host.Step(3);
        // The scene has been changed by now, but that is not enough without the location's own
        // report.
        Assert.False(checker.IsLocationLoaded());

        scenes.OnLocationFullyLoaded(SceneId.LOC_Hub);
        Assert.True(checker.IsLocationLoaded());

        wolf.IsCurrentlyChangeState = true;
        Assert.False(checker.IsLocationLoaded());

        // The wolf is still marked as changing state when it dies, so a dead entity must not hold
        // the location back.
        wolf.Node.Destroy();
        world.Host.Step();
        Assert.True(checker.IsLocationLoaded());
    }
}
