namespace Zarn.Engine.Editor;

public enum ControlKind
{
    Label,
    Button,
    Toggle,
    IntField,
    FloatField,
    TextField,
    TextArea,
    EnumPopup,
    SearchPopup,
    Picker,
    Knob,
    Space,
    Separator,
    GroupStart,
    GroupEnd,
}

/// <summary>One control of a drawing pass, with the value that it showed before any edit.</summary>
public sealed record DrawnControl(ControlKind Kind, Caption Caption, object? Value = null, ControlSize Size = default)
{
    public string Text => Caption.Text;

    /// <summary>What a popup offers.</summary>
    public IReadOnlyList<string> Options { get; init; } = [];
}
