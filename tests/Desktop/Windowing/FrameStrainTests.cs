/*
 * Feeds made-up frame times to one FrameStrain, whose state carries over from call to call, so the
 * order of the four checks matters.
 */
namespace Zarn.Desktop.Tests.Windowing;

public class FrameStrainTests
{
    [Fact]
    public void OnlyLastingSlownessCountsAndANewSceneStartsAfresh()
    {
        var strain = new FrameStrain();

        // Ten lone frames of 900 ms bring the mean to 108 ms, above the steady 50 ms below, yet
        // must not count.
        Assert.False(Play("Hub", frame => frame % 10 == 0 ? 900 : 20));
        Assert.True(Play("Hub", _ => 50));
        Assert.True(Play("Hub", _ => 20));
        Assert.False(Play("Swamp", _ => 20));

        bool Play(string scene, Func<int, int> milliseconds) =>
            Enumerable.Range(0, 100).Select(frame => strain.Note(TimeSpan.FromMilliseconds(milliseconds(frame)), scene)).ToList()[^1];
    }
}
