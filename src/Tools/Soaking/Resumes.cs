using Zarn.Tools.Walking;

namespace Zarn.Tools.Soaking;

/// <summary>A quest that is resumed saves again, maybe several times, and the game may be switched off after any of them.</summary>
public static class Resumes
{
    /// <summary>Finishes the chapter from the checkpoint, and from each different save that going back to its place writes.</summary>
    /// <exception cref="WalkException">One of them is a dead end.</exception>
    public static void Play(Story story, Checkpoint checkpoint, WalkOptions options)
    {
        List<Checkpoint> writes = [];
        Story.Resume(options with { Files = checkpoint.Files }, (player, run) =>
        {
            var saves = player.Game.Saves;
            saves.SaveWritten += Note;
            player.WaitForInput();
            story.PlayOn(player, isOver: () => player.Game.Place == checkpoint.Chapter.Place && player.Game.HasArrived);
            player.Wait(3);
            saves.SaveWritten -= Note;
            story.FinishChapter(player);

            void Note() => writes.Add(checkpoint with { Save = saves.LastSave!, Files = StoredFiles.Of(run.Host) });
        });

        foreach (var write in writes.Prepend(checkpoint).DistinctBy(Essence).Skip(1))
        {
            options.Progress.WriteLine($"From {write}, written by the resume.");
            Story.Resume(options with { Files = write.Files }, (player, _) => story.FinishChapter(player));
        }
    }

    /// <summary>A save without its date and its positions.</summary>
    private static string Essence(Checkpoint checkpoint) => checkpoint.Progress + string.Concat(checkpoint.Save.LocationsState
        .SelectMany(location => location.EntitiesOnLocation)
        .Select(entity => $"{entity.DataModel.EntityId} {entity.CurrentState} {entity.CurrentStatus}")
        .Order(StringComparer.Ordinal));
}
