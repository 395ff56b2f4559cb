using System.IO;
using Zarn.Desktop.Tests.Windowing;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tools.Walking;

namespace Zarn.Tests.Walking;

/// <summary>A new player's first start, in a window on a screen of its own.</summary>
public sealed class FirstStartTests
{
    /// <summary>
    /// Whatever the warm-up did not draw with, the driver compiles at its first draw, and a new player sees the walk stutter.
    /// The first steps of the tutorial show models near and far, the ground, scenery, water, shadows and a sky. The warm-up
    /// is over behind the logos, before the first place is in sight.
    /// </summary>
    [LinuxFact]
    public void TheTutorialIsDrawnWithNothingThatTheWarmUpLeftCold()
    {
        var folder = Directory.CreateTempSubdirectory("screen-");
        try
        {
            using var screen = new VirtualScreen(folder.FullName);
            screen.ShowHere();
            var options = new WalkOptions { InWindow = true };
            using var run = new GameRun(options);
            var warmedOnArrival = 0;
            new Player(run, options).Play(player =>
            {
                player.WaitFor(SceneId.LOC_Tutorial);
                warmedOnArrival = run.Window!.WarmUpDrawings.Count();
                player.Listen();
                player.WaitFor(QuestStages.QUEST9_Stage1);
                player.Tap("Bouncer", from: 6);
                player.WalkTo("tutorial-first-steps");
                player.WaitFor(QuestStages.QUEST9_Stage2);
                player.Tap("tutorial-bud-path", from: 5);
                player.WalkTo("tutorial-bank");
            });

            var drawn = run.Window!.Drawings.ToArray();
            Assert.Contains(drawn, drawing => drawing.StartsWith("ground ", StringComparison.Ordinal));
            Assert.Empty(drawn.Except(run.Window.WarmUpDrawings));
            Assert.True(run.Window.WarmUpDrawings.Count() == warmedOnArrival, "The warm-up went on in the tutorial.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
