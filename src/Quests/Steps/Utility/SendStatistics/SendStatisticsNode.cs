/*
 * Describes a statistics event as one list of words whose last entry is the value and whose others
 * are keys. Read fills the list from a quest step and reports a wrong length, while DrawQuestData
 * edits it and keeps its buttons within the same limits.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>Describes a statistics event: two to four keys and a value.</summary>
public sealed class SendStatisticsNode() : QuestNode<SendStatisticsData>("SendStatisticsNode", "Send Statistics"), IGetActionType
{
    /// <summary>
    /// Both limits count the value too: 3 is two keys and a value, 5 is four keys and a value.
    /// </summary>
    public const int MinLevelsAmount = 3;
    public const int MaxLevelsAmount = 5;

    public readonly Knob inputKnob = NewInput();
    public readonly Knob outputKnob = NewOutput();

    public override string Tooltip => "Отправляет событие на Метрику с указанными ключами.";

    public static SendStatisticsNode Read(QuestStep step)
    {
        var node = step.Create<SendStatisticsNode>();
        node.QuestData.EventKeys = [.. step.Value.Words];
        node.QuestData.SendOnce = step.Option("once", true);
        if (step.Value.Words.Length is < MinLevelsAmount or > MaxLevelsAmount)
            step.Value.Fault("expected two to four keys and a value");
        return node;
    }

    public Type GetActionType() => typeof(SendStatisticsAction);

    protected override void CreateQuestData() => QuestData = new() { Comment = "New statistics event" };

    protected override void SetNodeColor() => BackgroundColor = Color.FromBytes(39, 255, 103);

    protected override void DrawQuestData()
    {
        if (QuestData is null) return;

        base.DrawQuestData();
        Gui.Separator();
        QuestData.SendOnce = Gui.Toggle("Send Once", QuestData.SendOnce);

        // A new node has no list yet, so it starts with two empty keys and an empty value.
        var keys = QuestData.EventKeys ??= [.. Enumerable.Repeat("", MinLevelsAmount)];
        var count = keys.Count;
        for (var i = 0; i < count; i++) keys[i] = Clean(Gui.TextField(i < count - 1 ? $"Key {i + 1}" : "Value", keys[i]));
        // Drops the last entry, so the key before it becomes the value.
        if (count > MinLevelsAmount && Gui.Button("REMOVE")) keys.RemoveAt(count - 1);
        // The new last entry is the value, and the former value turns into a key.
        if (count < MaxLevelsAmount && Gui.Button("ADD")) keys.Add("");
    }

    /// <summary>
    /// Keeps ASCII letters, digits and underscores and drops the rest: "quest-1 done" becomes
    /// "quest1done".
    /// </summary>
    private static string Clean(string key) => string.Concat(key.Where(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_'));
}
