using System.IO;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using FlowEntry = YamlDotNet.Core.Tokens.FlowEntry;
using Token = YamlDotNet.Core.Tokens.Token;

namespace Diorama;

/// <summary>Turns YAML, with its anchors, aliases and merge keys, into <see cref="ContentValue"/>s.</summary>
public sealed class ContentParser
{
    private readonly Dictionary<AnchorName, ContentValue> _anchors = [];
    private readonly Stack<NodeEvent> _open = [];
    private readonly PeekingScanner _scanner;
    private readonly Parser _parser;
    private readonly string _file;

    private ContentParser(string text, string file)
    {
        (_scanner, _file) = (new PeekingScanner(text), file);
        _parser = new Parser(_scanner);
    }

    /// <summary>Null, with a fault, when the text is no YAML.</summary>
    public static ContentValue? Parse(string text, string file)
    {
        var reader = new ContentParser(text, file);
        try
        {
            return reader.ReadDocument();
        }
        catch (YamlException exception) when (exception.Message.Contains("tab", StringComparison.Ordinal) &&
            IndentedByTab(text, exception.Start.Line) is { } line)
        {
            // The parser marks where the mapping or scalar began, which may be lines before the tab.
            return Unreadable(new(file, line, "a tab indents this line; only spaces may"));
        }
        catch (YamlException exception) when (reader.UnclosedBefore(text, exception.Start) is { } fault)
        {
            return Unreadable(fault);
        }
        catch (YamlException exception)
        {
            return Unreadable(new(file, (int)exception.Start.Line, exception.Message));
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up, without a word, on block content inside brackets.
            var end = reader._scanner.CurrentPosition.Line;
            return Unreadable(reader.Unclosed(end) ?? new(file, (int)end, "a \"[\" or \"{\" before this line is not closed"));
        }
    }

    /// <summary>Nothing is read from a file that does not parse, so what else is wrong may follow from it.</summary>
    private static ContentValue? Unreadable(ContentFault fault)
    {
        ContentFaults.Report(fault with { IsUnreadable = true });
        return null;
    }

    private static bool IsBracket(NodeEvent start) =>
        start is SequenceStart { Style: SequenceStyle.Flow } or MappingStart { Style: MappingStyle.Flow };

    /// <summary>The innermost bracket that is open, as a fault of the line that opens it.</summary>
    private ContentFault? Unclosed(long end) => _open.FirstOrDefault(IsBracket) is { } open
        ? new(_file, (int)open.Start.Line, $"the \"{(open is SequenceStart ? "[" : "{")}\" is not closed before line {end}")
        : null;

    /// <summary>
    /// Where the parser, in words of its own, stops at block content after a bracket of an earlier line: a line indented no
    /// deeper than the bracket's own, or the end of the text, cannot go on with what the bracket holds, so the bracket is not
    /// closed. Null where it stops elsewhere, such as at a missing comma.
    /// </summary>
    private ContentFault? UnclosedBefore(string text, Mark stop)
    {
        if (_open.FirstOrDefault(IsBracket) is not { } open || stop.Line <= open.Start.Line) return null;

        var lines = text.Split('\n');
        var stopping = stop.Line <= lines.Length ? lines[stop.Line - 1] : "";
        var before = stopping[..Math.Min((int)stop.Column - 1, stopping.Length)];
        var depth = lines[open.Start.Line - 1].TakeWhile(c => c == ' ').Count();
        return before.All(c => c == ' ') && before.Length <= depth ? Unclosed(stop.Line) : null;
    }

    /// <summary>The first line from <paramref name="from"/> on whose indentation has a tab, counted from 1.</summary>
    private static int? IndentedByTab(string text, long from)
    {
        var lines = text.Split('\n');
        for (var i = (int)Math.Max(from, 1) - 1; i < lines.Length; i++)
        {
            if (lines[i].TakeWhile(char.IsWhiteSpace).Contains('\t')) return i + 1;
        }

        return null;
    }

    private ContentValue ReadDocument()
    {
        _parser.Consume<StreamStart>();
        if (!_parser.TryConsume<DocumentStart>(out _)) return new() { File = _file, Line = 1, Key = "" };

        var value = ReadValue("");
        _parser.Consume<DocumentEnd>();
        _parser.Consume<StreamEnd>();
        return value;
    }

    private ContentValue ReadValue(string key, long? keyLine = null)
    {
        var line = (int)(keyLine ?? (_parser.Accept<ParsingEvent>(out var next) ? next.Start.Line : 1));
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            var known = _anchors.GetValueOrDefault(alias.Value)
                ?? throw new YamlException(alias.Start, alias.End, $"unknown anchor \"{alias.Value}\"");
            return Make(known.Text, known.IsList, known.IsMap, known.Items);
        }

        // Open as soon as it is seen, since consuming it reads on.
        if (_parser.Accept<NodeEvent>(out var opening) && opening is SequenceStart or MappingStart) _open.Push(opening);

        var start = _parser.Consume<NodeEvent>();
        var value = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" } => Make(null, false, false, []),
            Scalar scalar => Make(scalar.Value, false, false, []),
            SequenceStart => Make(null, true, false, ReadItems(key)),
            _ => Make(null, false, true, ReadEntries()),
        };
        if (!start.Anchor.IsEmpty) _anchors[start.Anchor] = value;
        return value;

        ContentValue Make(string? text, bool isList, bool isMap, IReadOnlyList<ContentValue> items) =>
            new() { File = _file, Line = line, Key = key, Text = text, IsList = isList, IsMap = isMap, Items = items };
    }

    private List<ContentValue> ReadItems(string key)
    {
        var items = new List<ContentValue>();
        while (!_parser.Accept<SequenceEnd>(out _)) items.Add(ReadValue(key));
        Close<SequenceEnd>();
        return items;
    }

    private List<ContentValue> ReadEntries()
    {
        List<ContentValue> own = [], merged = [];
        while (!_parser.Accept<MappingEnd>(out _))
        {
            var key = _parser.Consume<Scalar>();
            if (own.Exists(entry => entry.Key == key.Value))
                throw new YamlException(key.Start, key.End, $"{key.Value}: the key stands twice");

            var value = ReadValue(string.Intern(key.Value), key.Start.Line);
            if (key.Value == "<<") merged.AddRange(value.ItemsOrSelf.SelectMany(map => map.Items));
            else own.Add(value);
        }

        Close<MappingEnd>();
        return merged is [] ? own : [.. merged.ExceptBy(own.Select(entry => entry.Key), entry => entry.Key), .. own];
    }

    /// <summary>Consumes the end of a list or map, which is no longer open once it is seen, since consuming it reads on.</summary>
    private void Close<TEnd>()
        where TEnd : ParsingEvent
    {
        _open.Pop();
        _parser.Consume<TEnd>();
    }

    /// <summary>
    /// After an anchored scalar in a flow mapping the parser looks ahead twice, and the stock scanner would move on each time and
    /// lose the comma. This one stays on a comma until it is consumed.
    /// </summary>
    private sealed class PeekingScanner(string text) : IScanner
    {
        private readonly Scanner _scanner = new(new StringReader(text));

        public Mark CurrentPosition => _scanner.CurrentPosition;

        public Token? Current => _scanner.Current;

        public bool MoveNext() => _scanner.MoveNext();

        public bool MoveNextWithoutConsuming() => Current is FlowEntry || _scanner.MoveNextWithoutConsuming();

        public void ConsumeCurrent() => _scanner.ConsumeCurrent();
    }
}
