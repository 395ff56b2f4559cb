using Zarn.ScenesSystem;
using Zarn.Tools.Benching;

namespace Zarn.Tests.Benching;

public sealed class PlaceSamplesTests
{
    [Fact]
    public void APlaceCountsAllItsFramesOfPlayAndTheMeasuredOnesAmongThem()
    {
        var samples = new PlaceSamples();

        // The chapter, timed throughout, and then a finger that pans: drawn as walking, its logic timed only at first.
        for (var frame = 0; frame < 273; frame++) samples.NotePlay(1, timesLogic: true);
        for (var frame = 0; frame < 607; frame++)
        {
            samples.NotePlay(2, timesLogic: frame < 100);
            samples.WalkingFrames.Add(20);
        }

        Assert.Equal(
            "LOC_ExampleQuest1 (880 frames of play, 607 of them drawn while walking, and the logic of 373 timed)",
            samples.Describe(SceneId.LOC_ExampleQuest1));
    }
}
