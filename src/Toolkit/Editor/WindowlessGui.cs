/*
 * Stands in for the drawing window so that a view can be run and edited from code. Edits are
 * queued first, then Draw makes itself the current GUI, runs the view and lets its input controls
 * take those edits through TryTakeEdit. The list in _drawn exists only during that pass; while it
 * is null, controls record nothing and give back the values they were given. Queued edits last for
 * one pass, but an opened menu outlives it and waits for ChooseFromMenu.
 */
namespace Zarn.Engine.Editor;

/// <summary>
/// The editor's controls without a window: <see cref="Draw"/> lists what a view drew and feeds it the edits queued before.
/// An edit names its control by caption and, among those of one caption that take input, by position from 0.
/// </summary>
public sealed class WindowlessGui : IEditorGui
{
    private readonly Dictionary<(string Caption, int Occurrence), object?> _edits = [];
    private readonly Dictionary<string, int> _inputsDrawn = [];
    private List<DrawnControl>? _drawn;

    public bool Changed { get; private set; }

    /// <summary>The menu that waits for <see cref="ChooseFromMenu"/>, if any.</summary>
    public PopupMenu? OpenMenu { get; private set; }

    /// <summary>Queues a value for a field, a picker or a popup. A search popup takes an option or its text.</summary>
    public WindowlessGui Set(string caption, object? value, int occurrence = 0)
    {
        // A later edit for the same caption and occurrence replaces the earlier one, so searching
        // a popup and choosing from it take two passes.
        _edits[(caption, occurrence)] = value;
        return this;
    }

    public WindowlessGui Press(string caption, int occurrence = 0) => Set(caption, true, occurrence);

    /// <summary>Queues a word for a search popup's search field.</summary>
    public WindowlessGui Search(string caption, string word, int occurrence = 0) => Set(caption, new SearchWord(word), occurrence);

    /// <summary>Runs one pass of a view. An edit that no control could take throws.</summary>
    public IReadOnlyList<DrawnControl> Draw(Action view)
    {
        var outer = EditorGui.Current;
        var drawn = _drawn = [];
        EditorGui.Current = this;
        try
        {
            view();
            // Leftover edits mean a wrong caption or occurrence, or a control that the view did
            // not draw. The local list is returned because the finally block drops the field.
            return _edits.Count == 0 ? drawn : throw new InvalidOperationException($"Not drawn: {string.Join(", ", _edits.Keys)}");
        }
        finally
        {
            // Runs even when the view throws, so a failed pass leaves no edits or counts to the
            // next.
            EditorGui.Current = outer;
            (_drawn, Changed) = (null, false);
            _edits.Clear();
            _inputsDrawn.Clear();
        }
    }

    public void ChooseFromMenu(string text)
    {
        var item = OpenMenu?.Items.FirstOrDefault(entry => entry.Text == text)
            ?? throw new InvalidOperationException($"No open menu offers \"{text}\".");
        // Cleared before the callback runs, so a menu that the callback opens stays open.
        OpenMenu = null;
        item.Select(item.UserData);
    }

    public void Label(Caption caption, ControlSize size = default) => _drawn?.Add(new(ControlKind.Label, caption, Size: size));

    public bool Button(Caption caption, ControlSize size = default) => Field(new(ControlKind.Button, caption, Size: size), false);

    public bool Toggle(Caption caption, bool value) => Field(new(ControlKind.Toggle, caption, value), value);

    public int IntField(Caption caption, int value) => Field(new(ControlKind.IntField, caption, value), value);

    public float FloatField(Caption caption, float value) => Field(new(ControlKind.FloatField, caption, value), value);

    public string TextField(Caption caption, string? value) => Field(new(ControlKind.TextField, caption, value), value ?? "");

    public string TextArea(Caption caption, string? value, ControlSize size = default) =>
        Field(new(ControlKind.TextArea, caption, value, size), value ?? "");

    public T EnumPopup<T>(Caption caption, T value) where T : struct, Enum =>
        Field(new(ControlKind.EnumPopup, caption, value) { Options = Enum.GetNames<T>() }, value);

    public T Picker<T>(Caption caption, T value) => Field(new(ControlKind.Picker, caption, value), value);

    public void SearchPopup<T>(Caption caption, PopupSearchState<T> state, ControlSize size = default)
    {
        var isEdited = TryTakeEdit(caption, out var edit);
        // The word is applied before recording, so the listed options are already filtered by it.
        if (edit is SearchWord search) state.SearchWord = search.Word;

        var shown = state.StringyDisplayedOptions.ElementAtOrDefault(state.SelectedIndex);
        _drawn?.Add(new(ControlKind.SearchPopup, caption, shown, size) { Options = state.Query });
        if (!isEdited || edit is SearchWord) return;

        var choice = $"{edit}";
        // The choice must match the current search word, which the state keeps from earlier
        // passes.
        if (!state.Query.Contains(choice)) throw new InvalidOperationException($"\"{caption.Text}\" does not offer \"{choice}\".");

        // The index counts in the full option list, not in the filtered query; of equal texts the
        // first is taken.
        state.SelectedIndex = state.StringyDisplayedOptions.IndexOf(choice);
        Changed = true;
    }

    public void Knob(object knob) => _drawn?.Add(new(ControlKind.Knob, "", knob));

    public void Space(float size) => _drawn?.Add(new(ControlKind.Space, "", size));

    public void Separator() => _drawn?.Add(new(ControlKind.Separator, ""));

    public IDisposable Group(GroupKind kind)
    {
        _drawn?.Add(new(ControlKind.GroupStart, "", kind));
        return R3.Disposable.Create(() => _drawn?.Add(new(ControlKind.GroupEnd, "", kind)));
    }

    public void ShowMenu(PopupMenu menu) => OpenMenu = menu;

    private T Field<T>(DrawnControl control, T value)
    {
        _drawn?.Add(control);
        if (!TryTakeEdit(control.Caption, out var edit)) return value;

        Changed = true;
        // The cast is an exact unboxing: an int queued for a float field throws, so queue 1f, not
        // 1.
        return (T)edit!;
    }

    private bool TryTakeEdit(Caption caption, out object? edit)
    {
        edit = null;
        if (_drawn is null) return false;

        // Only controls that take input are counted, by caption text without tooltip. With a label
        // and two fields all captioned "Name", occurrence 1 is the second field.
        var occurrence = _inputsDrawn.GetValueOrDefault(caption.Text);
        _inputsDrawn[caption.Text] = occurrence + 1;
        return _edits.Remove((caption.Text, occurrence), out edit);
    }

    private sealed record SearchWord(string Word);
}
