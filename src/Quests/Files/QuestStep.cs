using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.Files;

/// <summary>
/// One entry of a file's steps while it is read: a bare keyword, or a mapping whose first key is the keyword and whose other
/// keys are options. An option or a word that no reader asks for is a fault.
/// </summary>
public sealed class QuestStep
{
    private readonly HashSet<string> _knownOptions = [];
    private readonly List<QuestWords> _phrases = [];
    private readonly Dictionary<Knob, ContentValue?> _branches = [];

    public QuestStep(ContentValue source, QuestSystemCanvasType canvas, ContentReader reader)
    {
        (Source, Canvas, Reader) = (source, canvas, reader);
        Value = source is { IsMap: true, Items: [var first, ..] }
            ? first
            : new() { File = source.File, Line = source.Line, Key = source.Text ?? "" };
    }

    /// <summary>The whole entry.</summary>
    public ContentValue Source { get; }

    /// <summary>What stands after the keyword; no value for a bare keyword.</summary>
    public ContentValue Value { get; }

    public string Keyword => Value.Key;

    public QuestSystemCanvasType Canvas { get; }

    public ContentReader Reader { get; }

    /// <summary>The name under which jumps find the step's node, if its reader gives it one.</summary>
    public string? Label { get; set; }

    /// <summary>A node of this quest with its default payload. Its comment says where it is written, unless the step has one.</summary>
    public T Create<T>() where T : BaseQuestNode, new()
    {
        var node = new T { Origin = Source, QuestId = Canvas.QuestId };
        node.Prepare();
        node.BaseQuestData.Comment = Option("comment", $"{Source.File}:{Source.Line}");
        return node;
    }

    public ContentValue? Option(string key)
    {
        _knownOptions.Add(key);
        return key == Keyword ? null : Source[key];
    }

    public T Option<T>(string key, T fallback) => Option(key) is { } option ? Reader.Read<T>(option) ?? fallback : fallback;

    /// <summary>The words of a value, by default of the step's own.</summary>
    public QuestWords Words(ContentValue? value = null)
    {
        _phrases.Add(new(value ?? Value, Canvas, Reader));
        return _phrases[^1];
    }

    /// <summary>Reads a value that is one phrase or a list of them.</summary>
    public List<T> ReadEach<T>(Func<QuestWords, T> read)
    {
        if (Value.IsNull) Value.Fault("expected a value");
        return [.. Value.ItemsOrSelf.Select(item => read(Words(item)))];
    }

    /// <summary>Puts steps behind an output. Where they end, as from any other output, the quest goes on after this step.</summary>
    public void Branch(Knob output, ContentValue? steps) => _branches[output] = steps;

    /// <summary>Reports what was written and never read.</summary>
    public void End()
    {
        foreach (var phrase in _phrases) phrase.End();
        if (!Source.IsMap) return;

        foreach (var option in Source.Items.Skip(1).Where(option => !_knownOptions.Contains(option.Key)))
            option.Fault($"\"{Keyword}\" has no such option");
    }

    internal ContentValue? BranchOf(Knob output) => _branches.GetValueOrDefault(output);
}
