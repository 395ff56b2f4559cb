/*
 * Holds options and a chosen index, and on a click builds a separate overlay with one button per
 * option. Choices from code or from a row, and the index set at creation, go through the Value
 * setter, which clamps, refreshes the label and raises Changed. The overlay stays in _list until
 * Close destroys it, after a choice, a click on the backdrop or when the control is disabled.
 */
namespace Diorama;

/// <summary>Shows one of several options. A click opens the list of them over everything else.</summary>
public sealed class Dropdown : Control, IPointerClickHandler
{
    private const float RowHeight = 48;
    private const int MaxRowsShown = 7;

    [Authored] private List<string> _options = [];
    [Authored] private int _value;
    private Overlay? _list;

    /// <summary>Raised whenever the chosen index becomes another, also from code.</summary>
    public event Action<int>? Changed;

    /// <summary>The text that shows the chosen option.</summary>
    public Text? Label { get; set; }

    public IReadOnlyList<string> Options => _options;

    /// <summary>The index of the chosen option.</summary>
    [Runtime]
    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            // With no options the upper limit is held at 0, so the index becomes 0 and the label
            // gets null, which Text stores as an empty string.
            _value = Math.Clamp(value, 0, Math.Max(0, _options.Count - 1));
            Label?.Value = _options.ElementAtOrDefault(_value);
            if (_value != before) Changed?.Invoke(_value);
        }
    }

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        Value = _value;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsOperable && _options.Count > 0 && Canvas.ToScreen(Node) is { } toScreen)
            Open(UiRect.Of(Node).Transformed(toScreen));
    }

    protected override void OnCreate() => Value = _value;

    protected override void OnDisable() => Close();

    private void Open(Rect pixels)
    {
        _list = new Overlay("DropdownList", Color.Clear);
        var backdrop = _list.Backdrop.Add<Button>();
        backdrop.Clicked += Close;

        // It hangs below the control, or as low as the screen allows.
        var own = Rect.FromCorners(Canvas.ToLocal(_list.Root, pixels.Min), Canvas.ToLocal(_list.Root, pixels.Max));
        // Three options give 3 * 48 + 32 = 176 units; ten stop at 7 * 48 + 32 = 368, and the rest
        // are reached by scrolling.
        var size = new Vector2(own.Width, Math.Min(_options.Count, MaxRowsShown) * RowHeight + 2 * Overlay.Border);
        var bottom = Math.Max(own.Y - size.Y, UiRect.Of(_list.Root).Y);
        var rows = Overlay.AddScrollingColumn(_list.AddCard(new(own.Center.X, bottom + size.Y / 2), size), spacing: 0);
        foreach (var (index, option) in _options.Index())
        {
            var row = Overlay.AddBox(rows, option, UiAnchor.FillWidth, size: new(0, RowHeight));
            // An unmarked row still needs an image, since its text lets the pointer through.
            if (index == _value) row.Add<Image>().Panel = Overlay.Highlight;
            else row.Add<Image>().Color = Color.Clear;

            Overlay.AddText(row, option, size: 24);
            row.Add<Button>().Clicked += () =>
            {
                // Closing first lets listeners of Changed run with the list already gone.
                Close();
                Value = index;
            };
        }
    }

    private void Close()
    {
        _list?.Close();
        _list = null;
    }
}
