using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Quests.Model;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tools.Walking;

namespace Zarn.Tools.Soaking;

/// <summary>The files just after one write of a save.</summary>
/// <param name="Chapter">The chapter that was being played or travelled to.</param>
/// <param name="Save">What was written.</param>
/// <param name="Files">The data directory, before the backup has followed.</param>
public sealed record Checkpoint(Chapter Chapter, GameState Save, StoredFiles Files)
{
    public string Progress => ProgressOf(Save);

    /// <summary>The stages of the running quests, and the number of items in hand.</summary>
    public static string ProgressOf(GameState save) => string.Join(' ', save.PlayerState.PlayerQuests
        .Where(quest => quest is { IsRunnable: true, QuestState: not QuestState.Finished })
        .Select(quest => quest.QuestStage.ToString())
        .Order(StringComparer.Ordinal)
        .DefaultIfEmpty("no quest")
        .Concat(save.CurrentInventory.Items is { Count: > 0 and var count } ? [$"+{count}"] : []));

    public override string ToString() => $"{Chapter.Name} at {Progress}";
}

/// <summary>A point of the story, by the quests that have begun and ended by then.</summary>
public sealed class Milestone(List<QuestData> quests)
{
    private readonly List<QuestData> _quests = [.. quests.Where(quest => quest.IsRunnable).Select(quest => quest.Clone())];

    public bool IsReachedBy(List<QuestData> quests) => _quests.TrueForAll(then => quests.Exists(now =>
        now.QuestId == then.QuestId
        && (now.QuestState == QuestState.Finished || (now.IsRunnable && then.QuestState != QuestState.Finished))));
}

/// <summary>One playing of all chapters: its checkpoints, and what it takes to go on from any state of the game.</summary>
public sealed class Story
{
    private const int Passes = 4;
    private const float ShortPatience = 8;

    private readonly List<Checkpoint> _checkpoints = [];
    private readonly List<(Chapter Chapter, Milestone End)> _chapters = [];

    /// <summary>The step of its chapter during which some progress was first saved.</summary>
    private readonly Dictionary<(Chapter, string), int> _stepAt = [];

    private Story() { }

    /// <summary>The first write of each progress, in the story's order.</summary>
    public IReadOnlyList<Checkpoint> Checkpoints => _checkpoints;

    /// <exception cref="WalkException">The story cannot be played.</exception>
    public static Story Record()
    {
        var (story, options) = (new Story(), new WalkOptions());
        using var run = new GameRun(options);
        new Player(run, options).Play(player =>
        {
            foreach (var chapter in Chapter.All) story.Record(chapter, player, run);
        });
        return story;
    }

    /// <summary>Starts the game on some files, with a player who copes with whatever it finds.</summary>
    public static void Resume(WalkOptions options, Action<Player, GameRun> play)
    {
        using var run = new GameRun(options);
        new Player(run, options) { Improvises = true }.Play(player => play(player, run));
    }

    /// <summary>Follows the story for a while from wherever the game stands.</summary>
    public void PlayOn(Player player, Func<bool> isOver)
    {
        if (player.Game.HasArrived && FirstUnfinished(player) is ({ } chapter, { } end))
            Replay(player, chapter, isFromStart: false, ShortPatience, () => isOver() || end.IsReachedBy(player.Game.Quests));
    }

    /// <summary>Plays the first unfinished chapter to its end, without a restart, and makes sure that the end outlives one.</summary>
    public void FinishChapter(Player player)
    {
        player.WaitForInput();
        if (FirstUnfinished(player) is not ({ } chapter, { } end)) return;

        for (var pass = 0; pass < Passes && !IsFinished(); pass++)
        {
            player.TakeABreak();
            Replay(player, chapter, isFromStart: pass % 2 == 1, ShortPatience * (1 + pass), IsFinished);
        }

        player.Announce($"finish {chapter.Name}");
        if (!IsFinished()) throw new WalkException($"its quests are stuck after {Passes} passes");

        player.WaitForInput();
        player.Restart(isKilled: true);
        player.WaitForInput();
        if (!IsFinished()) throw new WalkException($"the end of {chapter.Name} was not saved");

        bool IsFinished() => end.IsReachedBy(player.Game.Quests);
    }

    private (Chapter? Chapter, Milestone? End) FirstUnfinished(Player player) =>
        _chapters.Find(each => !each.End.IsReachedBy(player.Game.Quests));

    private void Replay(Player player, Chapter chapter, bool isFromStart, float patience, Func<bool> isOver)
    {
        if (player.Game.Place != chapter.Place)
            player.PlayLeniently(_ => player.GoTo(chapter.Place, chapter.Character), firstStep: 0, Player.Patience, isOver);
        if (player.Game.Place != chapter.Place || isOver()) return;

        var firstStep = isFromStart ? 0 : _stepAt.GetValueOrDefault((chapter, Checkpoint.ProgressOf(player.Game.Saves.LastSave!)));
        player.PlayLeniently(chapter.Play, firstStep, patience, isOver);
    }

    private void Record(Chapter chapter, Player player, GameRun run)
    {
        var saves = player.Game.Saves;
        var stepsBefore = player.StepsBegun + 1;
        saves.SaveWritten += Note;
        player.GoTo(chapter.Place, chapter.Character);
        chapter.Play(player);
        saves.SaveWritten -= Note;
        _chapters.Add((chapter, new(player.Game.Quests)));

        void Note()
        {
            var checkpoint = new Checkpoint(chapter, saves.LastSave!, StoredFiles.Of(run.Host));
            if (_stepAt.TryAdd((chapter, checkpoint.Progress), Math.Max(0, player.StepsBegun - stepsBefore - 1)))
                _checkpoints.Add(checkpoint);
        }
    }
}
