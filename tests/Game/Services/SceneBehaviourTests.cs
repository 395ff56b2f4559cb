using EngineDI.SceneObjectBinding;
using Zarn.QualityManager;

namespace Zarn.Tests.Services;

public sealed class SceneBehaviourTests : ServiceTest
{
    [Fact]
    public void An_idle_state_draws_all_ten_idles_and_no_other()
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

        Assert.Equal(Enumerable.Range(0, 10), drawn);
    }

    [Fact]
    public void A_billboard_waits_for_a_camera_and_then_faces_it()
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
    public void A_scene_applies_the_level_that_the_filters_choose(int level)
    {
        Host.Write("assets/QualityFilters/A.yaml", $"kind: QualityFilter\ndefaultQuality: {level}");
        new SceneObjectBuilder().RegisterInstance<IQualityManager>(new QualityManager.QualityManager());

        Host.Spawn("QualityInitializer: {}");

        Assert.Equal(level, QualitySettings.Level);
    }
}
