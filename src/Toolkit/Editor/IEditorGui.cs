namespace Zarn.Engine.Editor;

/// <summary>The text beside a control, with its tooltip. A plain string converts to one.</summary>
public readonly record struct Caption(string Text, string Tooltip = "")
{
    public static implicit operator Caption(string text) => new(text);
}

/// <summary>Wishes for a control's size, in layout units; 0 leaves it to the layout.</summary>
public readonly record struct ControlSize(float Width = 0, float MinWidth = 0, float MinHeight = 0);

public enum GroupKind { Row, Column, Box }

/// <summary>
/// The immediate-mode controls that editor views draw with. A view draws all of itself on every pass; a field is given
/// its current value and answers with the value after the author's edit.
/// </summary>
public interface IEditorGui
{
    /// <summary>True once a field was edited or a button pressed in this pass.</summary>
    bool Changed { get; }

    void Label(Caption caption, ControlSize size = default);

    bool Button(Caption caption, ControlSize size = default);

    bool Toggle(Caption caption, bool value);

    int IntField(Caption caption, int value);

    float FloatField(Caption caption, float value);

    string TextField(Caption caption, string? value);

    /// <summary>Several lines of text under a label.</summary>
    string TextArea(Caption caption, string? value, ControlSize size = default);

    T EnumPopup<T>(Caption caption, T value) where T : struct, Enum;

    /// <summary>A list with a search field. It offers the state's query, and writes the word and the choice into the state.</summary>
    void SearchPopup<T>(Caption caption, PopupSearchState<T> state, ControlSize size = default);

    /// <summary>A value that the author picks from elsewhere, such as an entity placed in a scene.</summary>
    T Picker<T>(Caption caption, T value);

    /// <summary>Places a node's connection point beside the last control.</summary>
    void Knob(object knob);

    void Space(float size);

    void Separator();

    /// <summary>Lays out together what is drawn until the result is disposed.</summary>
    IDisposable Group(GroupKind kind);

    /// <summary>Opens a menu at the pointer; the choice comes after this pass.</summary>
    void ShowMenu(PopupMenu menu);
}

/// <summary>Where views find the controls.</summary>
public static class EditorGui
{
    private static readonly PerWorld<IEditorGui> _current = new(() => new WindowlessGui());

    /// <summary>Outside a drawing pass, as in the running game, it shows nothing and changes no value.</summary>
    public static IEditorGui Current
    {
        get => _current.Value;
        set => _current.Value = value;
    }
}
