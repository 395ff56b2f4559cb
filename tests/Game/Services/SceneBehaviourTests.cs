/*
 * Spawns single scene components in a headless world and checks what they do to their node or to
 * global settings after a few frames.
 */
using Zarn.QualityManager;

namespace Zarn.Tests.Services;

public sealed class SceneBehaviourTests : ServiceTest
{
    [Fact]
    public void AnIdleStateDrawsAllTenIdlesAndNoOther()
    {
        var animator = Host.Spawn("""
            Animator:
              controller:
                clips: {Idle: {loop: 1}}
                states: {Idle: {behaviours: [{kind: RandomIdle}], to: {Idle: IdleIndex > 99}}}
            """).Require<Animator>();

        var drawn = new SortedSet<int>();
        for (var frame = 0; frame < 500; frame++)
        {
            Host.Step();
            drawn.Add(animator.GetInteger("IdleIndex"));
        }

        // Sorted, the draws must be exactly 0 to 9, so a missing index fails as surely as a 10.
        // The state's own transition needs an index above 99 and therefore does not fire.
        Assert.Equal(Enumerable.Range(0, 10), drawn);
    }

    [Fact]
    public void ABillboardWaitsForACameraAndThenFacesIt()
    {
        var billboard = Host.Spawn("LookAtCamera: {}");
        Host.Step();
        Host.Spawn("{at: [7, 0, 0], Camera: {}}");
        Host.Step();

        Assert.Equal(1, billboard.Forward.X, 1e-4f);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ASceneAppliesTheLevelThatTheFiltersChoose(int level)
    {
        Host.Write("assets/QualityFilters/A.yaml", $"kind: QualityFilter\ndefaultQuality: {level}");
        // The manager has to be registered before the spawn, which applies the level without a
        // frame being stepped.
        new SceneObjectBuilder().RegisterInstance<IQualityManager>(new QualityManager.QualityManager());

        Host.Spawn("QualityInitializer: {}");

        Assert.Equal(level, QualitySettings.Level);
    }
}
