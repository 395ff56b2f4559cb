using System.IO;
using System.Text.RegularExpressions;
using Zarn.NodeQuestSystem;
using Zarn.Tools.Building;
using Zarn.Tools.Walking;

namespace Zarn.Tests.Walking;

/// <summary>The recipes of the page on making content, taken from the page itself and applied over the shipped content.</summary>
public sealed partial class ContentGuideTests
{
    private const string Page = "docs/content.md";

    [Fact]
    public void TheLadybirdOfTheRecipesCanBeTappedAndLeavesTheTutorialPlayable()
    {
        var shipped = ContentFiles.FindShippedRoot()!;
        var recipes = Recipes(File.ReadAllText(Path.Combine(shipped, "..", Page)).ReplaceLineEndings("\n"));
        var files = new Dictionary<string, string>();
        var blocks = Blocks(recipes);
        foreach (var (path, text) in blocks) files[path] = Apply(path, text, Read(files, shipped, path));
        var (quest, step) = Activation(recipes);
        files[quest] = InsertBeforeFirstSave(Read(files, shipped, quest), step, quest);

        var placed = blocks.Select(block => PlacedGuid().Match(block.Text)).FirstOrDefault(match => match.Success);
        Assert.True(placed is not null, $"{Page} places no entity with a guid.");
        var ladybird = placed.Groups["guid"].Value;
        var finished = Enum.Parse<QuestStages>($"{step.Split(':')[1].Trim()}_Finish");

        var options = new WalkOptions();
        using var run = new GameRun(options);
        foreach (var (path, text) in files) run.Host.Write(path, text);

        // As the page's "./tool build" does, from the scenes as they now are.
        run.Host.Restart();
        run.Host.Write(InitialLocations.FilePath, InitialLocations.Generate(Scenes.Read));
        run.Host.Restart();

        var tutorial = Chapter.All.Single(chapter => chapter.Name == "tutorial");
        new Player(run, options).Play(player =>
        {
            player.GoTo(tutorial.Place, tutorial.Character);
            tutorial.Play(player);
            player.Tap(ladybird);
            player.Listen();
            player.WaitFor(finished);
        });
    }

    /// <summary>The sections from the creature's recipe up to the next that does not build on it.</summary>
    private static string Recipes(string page)
    {
        var start = CreatureHeading().Match(page);
        var end = LanguageHeading().Match(page);
        Assert.True(start.Success, $"{Page} has no heading \"Add a creature\".");
        Assert.True(end.Success && end.Index > start.Index, $"{Page} has no heading \"Add a language\" after \"Add a creature\".");
        return page[start.Index..end.Index];
    }

    /// <summary>Each code block with the content file that the words before it name last, relative to the content's root.</summary>
    private static List<(string Path, string Text)> Blocks(string recipes)
    {
        var blocks = new List<(string, string)>();
        var after = 0;
        foreach (Match block in CodeBlock().Matches(recipes))
        {
            var words = recipes[after..block.Index];
            var named = ContentPath().Matches(words).LastOrDefault();
            Assert.True(named is not null, $"{Page} names no content file before the block:\n{block.Value}");
            blocks.Add((named.Groups["path"].Value, block.Groups["text"].Value));
            after = block.Index + block.Length;
        }

        Assert.True(blocks.Count >= 5, $"{Page}'s recipes have {blocks.Count} code blocks, where the creature and the quest need five.");
        return blocks;
    }

    /// <summary>The quest file and the step that the page says starts the new quest.</summary>
    private static (string Quest, string Step) Activation(string recipes)
    {
        var match = ActivationWords().Match(recipes);
        Assert.True(match.Success, $"{Page} does not say where to put the step that starts the quest.");
        return (match.Groups["path"].Value, match.Groups["step"].Value);
    }

    /// <summary>The file as the recipes have left it so far; null where there is none.</summary>
    private static string? Read(Dictionary<string, string> files, string shipped, string path)
    {
        if (files.TryGetValue(path, out var text)) return text;
        var file = Path.Combine(shipped, path);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    /// <summary>A new file is written; a scene gets the entity among its root's children; any other file, a row at its end.</summary>
    private static string Apply(string path, string block, string? before)
    {
        if (before is null) return block;
        if (!path.StartsWith("scenes/", StringComparison.Ordinal)) return before.TrimEnd('\n') + "\n" + block;

        var root = RootChildren().Match(before);
        Assert.True(root.Success, $"{path} has no root entity with children.");
        var at = root.Index + root.Length;
        return before[..at] + block + before[at..];
    }

    private static string InsertBeforeFirstSave(string? quest, string step, string path)
    {
        Assert.True(quest is not null, $"{Page} names {path}, which does not exist.");
        var save = SaveStep().Match(quest);
        Assert.True(save.Success, $"{path} has no save step.");
        return quest[..save.Index] + save.Groups["indent"].Value + step + "\n" + quest[save.Index..];
    }

    [GeneratedRegex(@"^#+\s*Add a creature\s*$", RegexOptions.Multiline | RegexOptions.IgnoreCase)]
    private static partial Regex CreatureHeading();

    [GeneratedRegex(@"^#+\s*Add a language\s*$", RegexOptions.Multiline | RegexOptions.IgnoreCase)]
    private static partial Regex LanguageHeading();

    [GeneratedRegex(@"^```[^\n]*\n(?<text>.*?\n)```[ \t]*$", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex CodeBlock();

    [GeneratedRegex(@"`content/(?<path>[^`\s]+\.\w+)`")]
    private static partial Regex ContentPath();

    [GeneratedRegex(@"`(?<step>-\s*activate:[^`]+)`[^`]*?`save`[^`]*?`content/(?<path>[^`\s]+\.\w+)`")]
    private static partial Regex ActivationWords();

    [GeneratedRegex(@"^  - template: Location/Root\n(?:    .*\n)*?    children:[ \t]*\n", RegexOptions.Multiline)]
    private static partial Regex RootChildren();

    [GeneratedRegex(@"template: Creatures/.*\bguid: (?<guid>[\w-]+)")]
    private static partial Regex PlacedGuid();

    [GeneratedRegex(@"^(?<indent>[ \t]*)- save:", RegexOptions.Multiline)]
    private static partial Regex SaveStep();
}
