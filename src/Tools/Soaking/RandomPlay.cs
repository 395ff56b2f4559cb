using System.IO;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tools.Walking;

namespace Zarn.Tools.Soaking;

/// <summary>Random play from a checkpoint, after which the game must still work.</summary>
public static class RandomPlay
{
    private static readonly TimeSpan _length = TimeSpan.FromMinutes(5);

    /// <summary>The seed decides everything, the checkpoint too.</summary>
    /// <exception cref="WalkException">An error was logged, a save does not read, or the player is stuck.</exception>
    public static void Play(Story story, int seed, WalkOptions options)
    {
        var random = new Random(seed);
        var checkpoint = story.Checkpoints[random.Next(story.Checkpoints.Count)];
        options.Progress.WriteLine($"From {checkpoint}.");
        Story.Resume(options with { Seed = seed, Files = checkpoint.Files }, (player, run) =>
        {
            new Toddler(player, run, story, random).Play(_length);
            player.WaitForInput();
            ReadSave(player, run);
            story.FinishChapter(player);
        });
    }

    private static void ReadSave(Player player, GameRun run)
    {
        player.Announce("read the save");
        try
        {
            player.Game.Saves.Unserialize(File.ReadAllText(Path.Combine(run.Host.DataDirectory, GameSaveController.SaveFileName)));
        }
        catch (Exception exception) when (exception is FormatException or IOException)
        {
            throw new WalkException(exception.Message, exception);
        }
    }
}
