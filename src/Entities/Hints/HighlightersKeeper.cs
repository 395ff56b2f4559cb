namespace Zarn.Tarvel2.UI;

/// <summary>Something that makes an object glow.</summary>
public interface IHighlighter
{
    /// <summary>Shows the glow through whatever stands in front, or stops doing so.</summary>
    void SetHighlightOverlay(bool state);
}

/// <summary>Knows whose glow is lit.</summary>
public class HighlightersKeeper
{
    private readonly List<IHighlighter> _highlighters = [];

    public IReadOnlyList<IHighlighter> Highlighters => _highlighters;

    public void Add(IHighlighter? highlighter)
    {
        if (highlighter is not null && !_highlighters.Contains(highlighter)) _highlighters.Add(highlighter);
    }

    public void Remove(IHighlighter highlighter) => _highlighters.Remove(highlighter);
}
