using System.IO;

namespace Zarn.Tools.Checking;

/// <summary>Something that must hold across the content. It reports breaches as content faults.</summary>
public interface IContentRule
{
    void Check(ContentPack pack);
}

/// <summary>Loads all content, applies every rule, and prints each fault as <c>file:line: what is wrong</c>.</summary>
public static class ContentCheck
{
    private static readonly IContentRule[] _rules =
    [
        new StartUpRule(),
        new SceneRule(),
        new WindowTableRule(),
        new HudRule(),
        new QuestRule(),
        new QuestFlowRule(),
        new TutorialRule(),
        new EntityDefinitionsRule(),
        new PlacedEntitiesRule(),
        new EntityPartsRule(),
        new HolderRule(),
        new InitialLocationsRule(),
        new TextsRule(),
        new UsageRule(),
    ];

    public static int Run(TextWriter output)
    {
        using var host = new HeadlessHost(GameHosts.Options);
        var faults = FindFaults();
        foreach (var fault in faults) output.WriteLine(fault);
        output.WriteLine(faults.Count == 0 ? "The content has no faults." : $"Faults in the content: {faults.Count}");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The faults of the current world's content by file and line: first those of files that could not be read at all, which
    /// may be the cause of others.
    /// </summary>
    public static List<ContentFault> FindFaults()
    {
        var pack = new ContentPack();
        foreach (var rule in _rules) rule.Check(pack);
        return
        [
            .. ContentFaults.Found
                .OrderByDescending(fault => fault.IsUnreadable)
                .ThenBy(fault => fault.File, StringComparer.Ordinal)
                .ThenBy(fault => fault.Line),
        ];
    }
}
