namespace Zarn.NodeQuestSystem.Data;

/// <summary>One line of a dialog. A location's repeatable line is saved in this form.</summary>
public sealed class DialogData
{
    public string? LocalizationKey;

    /// <summary>The kind of the speaker.</summary>
    public EntityIDs CharacterId;

    /// <summary>The line is <see cref="ManualText"/> as it stands, not the text of the key.</summary>
    public bool Manual;

    public string? ManualText;

    /// <summary>Of its sequence, this is the line that the player can hear again.</summary>
    public bool IsRepeatable;

    public DialogData Clone() => (DialogData)MemberwiseClone();
}
