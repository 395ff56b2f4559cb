/*
 * Describes two steps about a quest's dialog: DialogNode holds the lines to show, and
 * SetLastDialogDefaultPositionNode a single choice between hidden and shown. A line takes its text
 * either from a localization key or from text typed in, and both ReadLine and DrawLine handle the
 * two forms. In the view, each row has its own popups for character and key, which are filled when
 * first drawn and dropped by Refresh.
 */
using Zarn.Engine;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Data.Actions;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions.Actions;

namespace Zarn.NodeQuestSystem.Nodes.Actions;

/// <summary>Shows a sequence of lines.</summary>
public sealed class DialogNode() : QuestNode<DialogQuestData>("DialogNode", "Show Dialog"), IGetActionType
{
    public readonly Knob InputKnob = NewInput();
    public readonly Knob OutputKnob = NewOutput();

    private readonly RowPopups<string> _keySearchStates = new();
    private readonly RowPopups<EntityIDs> _characterSearchStates = new();

    public override string Tooltip => "Показывает диалог с указаным текстом или по указаному локализационому ключу";

    public override Vector2 MinSize => new(300, 80);

    public static DialogNode Read(QuestStep step)
    {
        var node = step.Create<DialogNode>();
        if (step.Value.IsNull) step.Value.Fault("expected a line");
        // A single line may stand without a list around it, since ItemsOrSelf then gives the value
        // itself.
        node.QuestData.Dialogs = [.. step.Value.ItemsOrSelf.Select(line => ReadLine(step, line))];
        // Waiting is the default; a step has to turn it off.
        node.QuestData.WaitForDialogEnd = step.Option("wait", true);
        return node;
    }

    public Type GetActionType() => typeof(DialogShowAction);

    public override void Refresh()
    {
        // Makes each row load its options again at its next draw; a popup already filled does not
        // pick up new localization keys by itself.
        _keySearchStates.Clear();
        _characterSearchStates.Clear();
    }

    protected override void CreateQuestData() => QuestData = new() { Comment = "New show dialog" };

    protected override void SetNodeColor() => BackgroundColor = Color.Yellow;

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        if (QuestData is null) return;

        QuestData.WaitForDialogEnd = Gui.Toggle("Wait for dialog end", QuestData.WaitForDialogEnd);
        DrawRows(QuestData.Dialogs, DrawLine, () => Gui.Button("Delete"), _keySearchStates, _characterSearchStates);
        if (Gui.Button("Add")) QuestData.Dialogs.Add(new());
    }

    /// <summary><c>Speaker Key</c>, or <c>{Speaker: The text itself}</c>.</summary>
    private static DialogData ReadLine(QuestStep step, ContentValue source)
    {
        // Only a map with exactly one entry counts as text typed in. {Guard: Halt} gives the word
        // Guard and the text Halt; Guard Greeting is no map, so literal is null and both the
        // speaker and the key come from its words.
        var literal = source is { IsMap: true, Items: [var only] } ? only : null;
        var words = step.Words(literal?.KeyAsValue ?? source);
        // Initializers run from top to bottom, so the order of these members is the order in which
        // the words are read: the repeat flag, the speaker, then the key.
        return new()
        {
            IsRepeatable = words.Flag("repeat"),
            CharacterId = words.Kind(),
            Manual = literal is not null,
            ManualText = literal?.Text,
            LocalizationKey = literal is null ? words.TextKey() : null,
        };
    }

    private void DrawLine(DialogData line, int row)
    {
        var characters = _characterSearchStates[row];
        characters.DisplayedOptions ??= EntitySystemTools.GetEntitiesIDsByTypes([EntityType.Character, EntityType.PlaybleCharacter]);
        if (characters.DisplayedOptions is []) Gui.Label("No characters!");
        else line.CharacterId = CustomControls.PopupSearch("Character", line.CharacterId, characters);

        var isRepeatable = Gui.Toggle("Is Repeatable", line.IsRepeatable);
        // Turning it on in the view leaves one repeatable line: all are cleared first, this one
        // included, and the assignment below sets it again.
        if (isRepeatable && !line.IsRepeatable) QuestData.Dialogs.ForEach(other => other.IsRepeatable = false);
        line.IsRepeatable = isRepeatable;

        line.Manual = Gui.Toggle(new("Set text manually", "Set on if you want write dialog by yourself"), line.Manual);
        if (line.Manual) line.ManualText = Gui.TextField("Dialog", line.ManualText);
        else DrawKey(line, _keySearchStates[row]);
    }

    /// <summary>The popup keeps its choice to itself until the button takes it over.</summary>
    private void DrawKey(DialogData line, PopupSearchState<string> keys)
    {
        if (keys.DisplayedOptions is null)
        {
            var canvas = QuestCanvas;
            canvas?.RefreshLocKeys();
            keys.DisplayedOptions = [.. canvas?.LocalizationKeys ?? []];
            // A key that is not in the list gives an index of -1; the line itself keeps the key
            // all the same.
            keys.SelectedIndex = keys.DisplayedOptions.IndexOf(line.LocalizationKey ?? "");
        }

        CustomControls.PopupSearch("Localization keys", keys);
        if (Gui.Button("Select key")) line.LocalizationKey = keys.SelectedItem;
        if (!string.IsNullOrEmpty(line.LocalizationKey)) Gui.Label($"LocKey: {line.LocalizationKey}", new(Width: 400));
    }
}

/// <summary>Sets how the quest's repeatable line is offered.</summary>
public sealed class SetLastDialogDefaultPositionNode()
    : QuestNode<DialogPositionData>("SetLastDialogDefaultPositionNode", "Set Last Dialog Default Position"), IGetActionType
{
    public readonly Knob InputKnob = NewInput();
    public readonly Knob OutputKnob = NewOutput();

    public override string Tooltip => "Устанавливает позицию показа прошлого диалога";

    public static SetLastDialogDefaultPositionNode Read(QuestStep step)
    {
        var (node, words) = (step.Create<SetLastDialogDefaultPositionNode>(), step.Words());
        // One of the two words has to be there: shown turns Hiden off, and without it hidden is
        // expected, so a step cannot leave the choice out.
        node.QuestData.Hiden = !words.Accept("shown");
        if (node.QuestData.Hiden) words.Expect("hidden");
        return node;
    }

    public Type GetActionType() => typeof(SetLastDialogDefaultPositionAction);

    protected override void CreateQuestData() => QuestData = new() { Comment = "New Action" };

    protected override void SetNodeColor() => BackgroundColor = Color.Yellow;

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        QuestData.Hiden = Gui.Toggle("Hiden", QuestData.Hiden);
    }
}
